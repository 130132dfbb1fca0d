namespace Wyrmling.Game.BattleUi;

using System.Collections;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The skill bar: the four slots of the player's active creature (index 0 to 3 = keys Q, W, E, R), their key
/// labels, and the keys that cast or open a skill's window. Whether a skill can be used is the model's rule.
/// </summary>
public sealed class SkillSlots : Component
{
    public static readonly Key[] SlotKeys = { Key.Q, Key.W, Key.E, Key.R };

    /// <summary>Story progress from which the keys and their labels work.</summary>
    public const int KeysFromProgress = 4;

    public GameObject?[] slots = new GameObject?[4];
    public GameObject?[] keys = new GameObject?[4];
    public GameObject?[] greyKeys = new GameObject?[4];
    public GameObject?[] shiftKeys = new GameObject?[4];
    public BattleManagerModel? modelScript;

    static SkillSlots()
    {
        Operations.Register<SkillSlots>(nameof(Refresh), s => s.Refresh());
        Operations.Register<SkillSlots>(nameof(ExchangeSkillSlots), s => s.ExchangeSkillSlots());
    }

    private SkillButton? Button(int i) => slots[i]?.GetComponent(ref buttons[i]);
    private SkillTrigger? Trigger(int i) => slots[i]?.GetComponent<SkillTrigger>();

    // What the labels read every frame, kept per slot.
    private readonly SkillButton?[] buttons = new SkillButton?[4];
    private readonly Image?[] keyImages = new Image?[4], greyKeyImages = new Image?[4];

    protected override void Start()
    {
        foreach (var s in shiftKeys) s?.SetActive(false);
        modelScript = BattleControls.FindModel();
        if (BattleControls.IsAndroid || Player.StoryProgress < KeysFromProgress)
        {
            foreach (var k in keys) k?.SetActive(false);
            foreach (var k in greyKeys) k?.SetActive(false);
        }
        if (Transform is RectTransform rt) rt.AnchoredPosition = new System.Numerics.Vector2(0f, 175f);
        Refresh();
    }

    protected override void Update()
    {
        if (Player.StoryProgress < KeysFromProgress) return;
        if (!BattleControls.IsAndroid) RefreshKeyLabels();
        // The runtime's input looked up once: this runs every frame.
        var keys = Runtime.Current.Input;
        if (keys.GetKey(Key.LeftShift) || keys.GetKey(Key.RightShift))
        {
            for (int i = 0; i < 4; i++)
                if (keys.GetKeyDown(SlotKeys[i])) ShowSkillFloatingWindow(i);
            return;
        }
        if (modelScript is not { IsNormal: true }) return;
        for (int i = 0; i < 4; i++)
            if (keys.GetKeyDown(SlotKeys[i])) Trigger(i)?.ClickButton(true);
        // A key held through a sequence casts again as soon as the skill is usable, silently until then.
        for (int i = 0; i < 4; i++)
            if (keys.GetKey(SlotKeys[i])) Trigger(i)?.ClickButton(false);
    }

    private void RefreshKeyLabels()
    {
        bool paused = modelScript is { IsPaused: true };
        for (int i = 0; i < 4; i++)
        {
            var button = Button(i);
            if (button is null) continue;
            if (paused)
            {
                keys[i]?.SetActive(false);
                greyKeys[i]?.SetActive(false);
                shiftKeys[i]?.SetActive(button.haveSkillinSlot);
                continue;
            }
            shiftKeys[i]?.SetActive(false);
            bool usable = button.CanUseSkill;
            keys[i]?.SetActive(usable);
            greyKeys[i]?.SetActive(!usable);
            // The labels fade with the slot.
            var own = button.OwnImage;
            if (own is null) continue;
            if (keys[i]?.GetComponent(ref keyImages[i]) is { } key) key.Color = own.Color;
            if (greyKeys[i]?.GetComponent(ref greyKeyImages[i]) is { } grey) grey.Color = own.Color;
        }
    }

    public void Refresh()
    {
        for (int i = 0; i < 4; i++) Button(i)?.RefreshContents();
    }

    /// <summary>Hides the bar while a new creature comes in, and shows it again 2.5 s later unless the battle was left.</summary>
    public void ExchangeSkillSlots()
    {
        for (int i = 0; i < 4; i++) Button(i)?.Hide();
        StartRoutine(ShowSkillSlots());
    }

    private IEnumerator ShowSkillSlots()
    {
        yield return new WaitForSeconds(2.5f);
        if (modelScript is { IsFrozen: true }) yield break;
        for (int i = 0; i < 4; i++) Button(i)?.Show();
    }

    public void ShowSkillFloatingWindow(int index)
    {
        var trigger = Trigger(index);
        if (trigger is null) return;
        if (trigger.FloatingWindowOpen) HideAllFloatingWindow();
        else if (trigger.haveSkillinSlot) trigger.ShowFloatingWindow();
    }

    public void HideAllFloatingWindow()
    {
        for (int i = 0; i < 4; i++) Trigger(i)?.HideFloatingWindow();
    }
}
