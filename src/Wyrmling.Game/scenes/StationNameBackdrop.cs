using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// A dark strip behind a metro station's name, as wide as the name's text, so the map's lines running under a
/// station do not cross its letters. It follows the name: shown while the name is, resized when it changes.
/// </summary>
public sealed class StationNameBackdrop : Component
{
    public Text? label;

    protected override void LateUpdate()
    {
        if (label is null || GetComponent<Image>() is not { } image || Transform is not RectTransform rt) return;
        image.Enabled = label.GameObject.ActiveInHierarchy && label.Content.Length > 0;
        rt.SizeDelta = new Vector2(label.PreferredWidth + 16f, label.FontSize + 10f);
    }
}
