using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace PlayerInformation;

/// <summary>The title borders' shared line and frame pictures, lit and normal.</summary>
public sealed class TitleFileSettings : Component
{
    public const string ObjectName = "Settings";

    public Sprite? activeLineSprite;
    public Sprite? activeBorderSprite;
    public Sprite? normalLineSprite;
    public Sprite? normalBorderSprite;
}
