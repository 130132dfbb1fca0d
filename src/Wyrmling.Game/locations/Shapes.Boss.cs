using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Locations;

/// <summary>
/// The boss shapes, on a boss object: a creature graphic in the interface (its colour white shown, clear hidden),
/// its anchored rectangle with a depth (smaller is nearer) and its shaker.
/// </summary>
public static partial class Shapes
{
    public const string DefaultBossMusic = "Battle2";
    public const float DashDepth = 50f, ShowAndDashDepth = 55f;

    public static void JudgeHaveBoss(string variable, string creature) => Judge(variable, Player.HaveDragon(creature));

    public static void ShowBoss(GameObject? boss) => Stage.FadeIn(boss, 1f);

    public static void ShowBossAfter(GameObject? boss) => Stage.FadeIn(boss, 2f);

    /// <summary>Staging: an owned boss stays, invisible, from the first frame.</summary>
    public static void ClearIfOwned(GameObject? boss, string creature)
    {
        if (Player.HaveDragon(creature)) Stage.SetClear(boss);
    }

    public static void BossShake(GameObject? boss)
    {
        Stage.Kill(boss, TweenKind.Position);
        boss?.GetComponent<SimpleShaker>()?.Shake();
    }

    /// <summary>The boss rushes at the viewer while it vanishes; the target depth is relative to where it is now.</summary>
    public static void BossDash(GameObject? boss, string music = DefaultBossMusic)
    {
        BattleMusic(music);
        Stage.Kill(boss, TweenKind.Position);
        Stage.Kill(boss, TweenKind.Color);
        Stage.FadeOut(boss, 0.5f);
        if (Stage.RectOf(boss) is { } r) Stage.ToZ(boss, r.AnchoredPosition3D.Z - DashDepth, 0.5f);
    }

    /// <summary>Fades the boss in, then dashes; <paramref name="ys"/> moves it down during each half where a class says so.</summary>
    public static void BossShowAndDash(GameObject? boss, string music = DefaultBossMusic, (float fadeIn, float dash)? ys = null)
    {
        BattleMusic(music);
        Stage.Kill(boss, TweenKind.Position);
        Stage.Kill(boss, TweenKind.Color);
        if (ys is { } y) Stage.ToY(boss, y.fadeIn, 0.5f);
        Stage.Then(Stage.FadeIn(boss, 0.5f), () =>
        {
            Stage.FadeOut(boss, 0.5f);
            if (Stage.RectOf(boss) is { } r) Stage.ToZ(boss, r.AnchoredPosition3D.Z - ShowAndDashDepth, 0.5f);
            if (ys is { } y2) Stage.ToY(boss, y2.dash, 0.5f);
        });
    }

    /// <summary>The boss sways once around its resting x and withdraws while it fades; it always ends at that x.</summary>
    public static void BossFade(GameObject? boss, float restingX)
    {
        Stage.Kill(boss, TweenKind.Position);
        Stage.ToZ(boss, 5f, 2.25f);
        Stage.Then(Stage.ToX(boss, restingX - 60f, 0.75f), () =>
            Stage.Then(Stage.ToX(boss, restingX + 60f, 0.75f), () => Stage.ToX(boss, restingX, 0.75f)));
        Stage.FadeOut(boss, 2.25f);
    }

    public static void BossDive(GameObject? boss)
    {
        Stage.Kill(boss, TweenKind.Position);
        Stage.ToY(boss, -671f, 1f);
        Stage.FadeOut(boss, 1f);
    }
}
