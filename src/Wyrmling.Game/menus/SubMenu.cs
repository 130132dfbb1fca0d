using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The location name plate (object "SubMenu"), as far as the scenes around it need it: its fade group, which the
/// in-game menu and the scene controllers fade, the object whose image shows the mini map, and the release of the
/// glyphs its text loaded when the scene ends. The drawn plate replaces this file.
/// </summary>
public sealed class SubMenu : Component
{
    public const string ObjectName = "SubMenu";

    /// <summary>The object whose image shows the mini map.</summary>
    public GameObject? miniMap;

    /// <summary>The plate's fade group (the plate always has one).</summary>
    public CanvasGroup Group => GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    static SubMenu()
    {
        Operations.Register<SubMenu>(nameof(ClearAssetData), s => s.ClearAssetData());
    }

    protected override void Awake() => _ = Group;

    /// <summary>Frees the glyphs loaded for the plate's text; texts still shown get theirs back before they are drawn.</summary>
    public void ClearAssetData() => Runtime.Current.Ui.ClearDynamicFontData();
}
