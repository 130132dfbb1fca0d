using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>Sets a text's line spacing for the language when it starts: 0.8 in Chinese, 1 in English.</summary>
public sealed class FullTextLocaliztion : Component
{
    public const float ChineseSpacing = 0.8f, EnglishSpacing = 1f;

    public Text? description;

    protected override void Start()
    {
        if (description is null) return;
        if (Player.Language == Player.Chinese) description.LineSpacing = ChineseSpacing;
        else if (Player.Language == Player.English) description.LineSpacing = EnglishSpacing;
    }
}

/// <summary>
/// Types its text out in steps of physics time: three characters a step in English, one in Chinese, with
/// <see cref="charsPerSecond"/> (in spite of its name) the seconds between steps, never below 0.05.
/// </summary>
public sealed class TypeWriter : Component
{
    public const float ShortestStep = 0.05f;

    public float charsPerSecond = 0.1f;
    public string words = "";
    public bool isActive;
    public float timer;
    public Text? myText;
    public int currentPos;

    static TypeWriter()
    {
        Operations.Register<TypeWriter>(nameof(StartEffect), t => t.StartEffect());
    }

    protected override void Start()
    {
        myText ??= GetComponent<Text>();
        isActive = true;
        timer = 0f;
        charsPerSecond = MathF.Max(ShortestStep, charsPerSecond);
        words = myText?.Content ?? "";
        if (myText is not null) myText.Content = "";
    }

    protected override void FixedUpdate()
    {
        if (words.Length == 0 || !isActive) return;
        timer += Time.FixedDeltaTime;
        if (timer < charsPerSecond) return;
        timer = 0f;
        currentPos = Player.Language == Player.English ? Math.Min(currentPos + 3, words.Length) : currentPos + 1;
        if (myText is not null) myText.Content = words[..Math.Min(currentPos, words.Length)];
        if (currentPos >= words.Length) OnFinish();
    }

    private void OnFinish()
    {
        isActive = false;
        timer = 0f;
        currentPos = 0;
        if (myText is not null) myText.Content = words;
    }

    public void StartEffect() => isActive = true;
}
