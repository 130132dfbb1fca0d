/*
 * Passes pointer events on one title entry to the TitleScreen found in Start, which plays the
 * select sound and runs the command. A TriggerBlocker on the same object supplies the command
 * number, and its responsing flag gates sound, border and click. Whether the pointer is inside is
 * recorded even while the entry is blocked, so that Update can catch up once the blocker reports
 * its unblock moment.
 */
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace PlayerInformation;

/// <summary>One title menu entry: sound and border on hover, its command on a left click.</summary>
public sealed class TitleCommands : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    private TitleScreen? titleScript;
    private TriggerBlocker? triggerBlocker;
    private int commandIndex;
    private bool inCommand;

    public bool InCommand => inCommand;
    public int CommandIndex => commandIndex;

    /// <summary>The border is the object named by the entry's first character followed by "Border".</summary>
    private BorderAnimate? Border =>
        GameObject.Name.Length == 0 ? null : GameObject.Find(GameObject.Name[..1] + "Border")?.GetComponent<BorderAnimate>();

    protected override void Start()
    {
        titleScript = GameObject.Find(TitleScreen.ObjectName)?.GetComponent<TitleScreen>();
        triggerBlocker = GetComponent<TriggerBlocker>();
        commandIndex = triggerBlocker?.commandIndex ?? 0;
    }

    private bool Responsive => triggerBlocker?.responsing == true;

    public void OnPointerEnter(PointerEventData data)
    {
        inCommand = true;
        if (!Responsive) return;
        titleScript?.PlaySelectSound();
        Border?.Lighten();
    }

    public void OnPointerExit(PointerEventData data)
    {
        inCommand = false;
        if (Responsive) Border?.Darken();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == MouseButton.Left && Responsive) titleScript?.Command(commandIndex);
    }

    protected override void Update()
    {
        // A pointer that entered while the entry was blocked brings no second enter event, so the
        // highlight is replayed here; clearing the flag keeps it from repeating every frame.
        if (triggerBlocker is not { unblockMoment: true } || !inCommand) return;
        titleScript?.PlaySelectSound();
        Border?.Lighten();
        triggerBlocker.unblockMoment = false;
    }
}
