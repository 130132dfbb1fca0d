using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>A title command's border: lit while the command is pointed at, normal otherwise.</summary>
public sealed class BorderAnimate : Component
{
    public Image? myLine;
    public Image? myBlueDeco;
    public Image? myText;
    public Sprite? spriteNormal;
    public Sprite? spriteActive;
    public Sprite? activeLineSprite;
    public Sprite? activeBorderSprite;
    public Sprite? normalLineSprite;
    public Sprite? normalBorderSprite;

    static BorderAnimate()
    {
        Operations.Register<BorderAnimate>(nameof(Lighten), b => b.Lighten());
        Operations.Register<BorderAnimate>(nameof(Darken), b => b.Darken());
        Operations.Register<BorderAnimate>(nameof(GetFileSettings), b => b.GetFileSettings());
    }

    public void Lighten() => Apply(activeLineSprite, Color.White, spriteActive, activeBorderSprite);

    public void Darken() => Apply(normalLineSprite, Color.Clear, spriteNormal, normalBorderSprite);

    private void Apply(Sprite? line, Color deco, Sprite? text, Sprite? border)
    {
        if (myLine is not null) myLine.Sprite = line;
        if (myBlueDeco is not null) myBlueDeco.Color = deco;
        if (myText is not null) myText.Sprite = text;
        if (GetComponent<Image>() is { } own) own.Sprite = border;
    }

    /// <summary>Copies the shared sprites from the object "Settings".</summary>
    public void GetFileSettings()
    {
        if (GameObject.Find(TitleFileSettings.ObjectName)?.GetComponent<TitleFileSettings>() is not { } s) return;
        activeLineSprite = s.activeLineSprite;
        activeBorderSprite = s.activeBorderSprite;
        normalLineSprite = s.normalLineSprite;
        normalBorderSprite = s.normalBorderSprite;
    }
}
