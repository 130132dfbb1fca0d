/*
 * Keeps the on-screen review log in step with the narrative log by polling. LateUpdate compares
 * the open flag and the entry count with those it last saw, and calls Rebuild when the log opens
 * or its count changes while open. Rebuild discards the old cells and creates them all again.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// Draws the review log of "SaveAndLogMenu": one entry per line said, the speaker's name over the line, newest at the
/// bottom; opening it scrolls to the newest line, the wheel scrolls back.
/// </summary>
public sealed class NarrativeLogView : Component
{
    public ScrollRect? view;
    public Color nameColor = NarrativeArt.Accent;
    public Color lineColor = NarrativeArt.Ink;

    /// <summary>
    /// Starts at -1, which no real count equals.
    /// </summary>
    private int shownCount = -1;
    private bool wasOpen;

    public int EntryCount => view?.Content?.Children.Count ?? 0;

    protected override void LateUpdate()
    {
        bool open = NarrativeLogMenu.narrativeLogActive;
        int count = NarrativeManager.Log?.Entries.Count ?? 0;
        if (open && (!wasOpen || count != shownCount)) Rebuild();
        wasOpen = open;
    }

    public void Rebuild()
    {
        // Without a content object shownCount stays unchanged, so an open log tries again on later
        // frames.
        if (view?.Content is not { } content) return;
        // Iterates over a copy, so destroying children cannot disturb the enumeration.
        foreach (var child in content.Children.ToList()) GameObject.Destroy(child.GameObject);
        var entries = NarrativeManager.Log?.Entries ?? Array.Empty<NarrativeLogEntry>();
        foreach (var e in entries)
        {
            var cell = UiBuild.Rect("Entry", content, Vector2.Zero, new Vector2(1300, 10));
            var group = cell.GameObject.AddComponent<VerticalLayoutGroup>();
            group.Spacing = 4;
            group.ChildForceExpandCross = true;
            cell.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            if (e.Name.Length > 0) UiBuild.Text(UiBuild.Rect("Name", cell, Vector2.Zero, new Vector2(1300, 40)), e.Name, 30, nameColor);
            var line = UiBuild.Text(UiBuild.Rect("Line", cell, Vector2.Zero, new Vector2(1300, 40)), e.Text, 32, lineColor);
            line.LineSpacing = 1.1f;
        }
        shownCount = entries.Count;
        // Cell heights come from their fitted text, so the layout must be settled before scrolling
        // to the bottom, which is position 0.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        view.VerticalNormalizedPosition = 0f;
    }
}
