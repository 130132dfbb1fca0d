namespace Wyrmling.Engine.Narrative;

public enum ClickMode { Disabled, ClickAnywhere, ClickOnDialog, ClickOnButton }

/// <summary>
/// Player input of a say dialog. A dialog click sets a flag that moves the dialogue on the next frame (clicks during
/// the click delay are ignored and restart it); Space asks for the next line while the writer writes, unless the
/// music manager bans dialogue input.
/// </summary>
public sealed class DialogInput : Component
{
    public ClickMode clickMode = ClickMode.ClickOnDialog;
    public float nextClickDelay;

    private float ignoreClickTimer;
    private bool dialogClickedFlag;
    private int clickedFrame;
    private bool nextLineFlag;

    public bool DialogClickedFlag => dialogClickedFlag;

    public void SetDialogClickedFlag()
    {
        if (ignoreClickTimer > 0f)
        {
            ignoreClickTimer = nextClickDelay;
            return;
        }
        if (clickMode != ClickMode.ClickOnDialog) return;
        dialogClickedFlag = true;
        clickedFrame = Time.FrameCount;
        ignoreClickTimer = nextClickDelay;
    }

    public void SetNextLineFlag() => nextLineFlag = true;

    protected internal override void Update()
    {
        if (ignoreClickTimer > 0f) ignoreClickTimer = MathF.Max(0f, ignoreClickTimer - Time.DeltaTime);
        var writer = GetComponent<Writer>();
        if (writer is null) return;
        if (writer.IsWriting && Input.GetKeyDown(Key.Space) && !NarrativeManager.Music.banDialogueInput) SetNextLineFlag();
        if (clickMode == ClickMode.ClickAnywhere && Input.GetMouseButtonDown(MouseButton.Left)) SetNextLineFlag();
        if (dialogClickedFlag && Time.FrameCount > clickedFrame)
        {
            dialogClickedFlag = false;
            nextLineFlag = true;
        }
        if (!nextLineFlag) return;
        nextLineFlag = false;
        writer.OnNextLineEvent();
    }
}
