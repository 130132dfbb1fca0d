using ItemSystem;
using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The mission banner of a scene (object "NewMissionCanvas"): which mission it shows and with which title.
/// The drawn banner of the menus replaces this file.
/// </summary>
public sealed class NewMissionCanvas : Component, IMissionBanner
{
    public const string ObjectName = "NewMissionCanvas";

    public List<(string name, bool isAdd)> Shown { get; } = new();

    /// <summary>The title phrase of the banner now shown.</summary>
    public string Title { get; private set; } = "";

    public void SetMissionAndShow(string name, bool isAdd)
    {
        Shown.Add((name, isAdd));
        Title = isAdd ? "新 增 任 务" : "完 成 任 务";
    }
}
