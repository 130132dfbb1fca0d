using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// The narrative scene of a place that has no authored scene yet: its background, an opening that names the place
/// and offers the metro, and the defeat screen with its two blocks.
/// </summary>
public static class LocationNarrativeScene
{
    public const string MetroLocation = "地铁站";

    /// <summary>Whether the scene being loaded belongs to the current place and that place tells its story in narrative scenes.</summary>
    public static bool IsNarrativeScene(string sceneName) =>
        Player.location is { IsMaze: false } place && place.itemName != MetroLocation && place.SceneNames.Contains(sceneName, StringComparer.Ordinal);

    public static void Build(Scene scene)
    {
        var place = Player.location!;
        NarrativeScene.Build(new NarrativeSceneSpec { FlowchartText = Flowchart(place) });
    }

    /// <summary>The generated flowchart: "Ask1" names the place and offers the metro; "GameOver" and "Rechallenge" serve story defeats.</summary>
    public static string Flowchart(ItemLocation place)
    {
        string cn = Plain(place.showName.Length > 0 ? place.showName : place.itemName);
        string en = Plain(place.showNameEn.Length > 0 ? place.showNameEn : place.itemName);
        return $$"""
            flowchart Flowchart
              int BattleID = -1
              string TargetLocation = ""
              int SceneIndex = 0
              float PosX = 0

              block Ask1 on "Ask1"
                say "这里是{{cn}}。街上很安静，只有远处传来列车进站的声音。" | "This is {{en}}. The street is quiet; only the sound of a train pulling in comes from far away."
                menu
                  "乘地铁离开" | "Take the metro" -> ToMetro
                  "再看看四周" | "Look around a while" -> LookAround
                end

              block LookAround
                say "你在{{cn}}走了一圈，没有发现什么特别的东西。" | "You walk around {{en}} and find nothing out of the ordinary."
                jump Ask1

              block ToMetro
                set TargetLocation = "{{MetroLocation}}"
                set SceneIndex = 0
                call NarrativeMethods.GoToTargetLocation

              block GameOver on "GameOver"
                call GameOver.DoGameOver

              block Rechallenge on "Rechallenge"
                set BattleID = -1
                call NarrativeMethods.GoToBattleScene
            """;
    }

    // Names go inside quoted texts: quotes, bars and braces would end or fill them.
    private static string Plain(string s) => new(s.Where(c => c is not ('"' or '|' or '{' or '}' or '\n' or '\r')).ToArray());
}
