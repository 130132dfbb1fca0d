/*
 * Shows one station on the metro map and passes its clicks to MetroMethods. Start settles what
 * stays fixed while the map is open: the localised name, the locked or open icon and the blue or
 * red dot. Update redraws what can move, namely the marker and face of the player or of a
 * companion at this station. The red dot comes from RedPointRows, matched against the current step
 * of each ongoing mission.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using S = Wyrmling.Game.Exploration.MetroStations;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// One station icon of the metro map (tag "MetroStation"): locked or open, its localised name, the dot of an
/// unvisited station or of a station a mission points to, and the face of whoever is there.
/// </summary>
public sealed class MetroStation : Component
{
    /// <summary>
    /// Compared with the player's unlocked and visited lists and with the station in RedPointRows,
    /// so it must be a MetroStations value.
    /// </summary>
    public int id;
    public Sprite? questionIcon, normalIcon;
    public GameObject? icon;
    public GameObject? stationName;
    public GameObject? blueDot, redDot;
    public GameObject? locationMark;
    public GameObject? locationMarkCharacter;
    public GameObject? characterHere;
    public Sprite? tanFace;
    public GameObject? metroMethods;
    public MetroMethods? metroMethodsScript;
    /// <summary>
    /// Stays null when the name has no location record; Update then shows no companions here.
    /// </summary>
    public ItemLocation? locationData;
    /// <summary>The ring over the face: warm for the player, cool for a companion.</summary>
    public Image? faceFrame;
    public Sprite? playerFrame, companionFrame;

    /// <summary>Where an ongoing mission sends the player: the mission, its steps (inclusive) and the station.</summary>
    public static readonly (string mission, int fromStep, int toStep, int station)[] RedPointRows =
    {
        ("意外来客", 0, 1, S.Studio),
        ("重返母校", int.MinValue, 3, S.JianyeSchool),
        ("重返母校", 4, 4, S.Studio),
        ("约会与告白", int.MinValue, 2, S.Embankment),
        ("约会与告白", 3, 3, S.Studio),
        ("无事不求佛", int.MinValue, 3, S.TaishanTemple),
        ("无事不求佛", 4, 4, S.Studio),
        ("善意的谎言", 0, 0, S.Studio),
        ("善意的谎言", 1, 4, S.DatongCivil),
        ("善意的谎言", 5, 6, S.Studio),
        ("忠诚还是背叛", int.MinValue, int.MaxValue, S.HuatingHiTech),
        ("为生命奏响圣钟", 0, 0, S.Studio),
        ("为生命奏响圣钟", 1, 1, S.Embankment),
        ("为生命奏响圣钟", 2, 3, S.Villa),
        ("为生命奏响圣钟", 4, int.MaxValue, S.AlteredProvidence),
        ("拥有人心的神", int.MinValue, int.MaxValue, S.AlteredProvidence),
        ("魔都异闻", 0, 0, S.AlteredProvidence),
        ("魔都异闻", 1, 1, S.Studio),
    };

    public bool IsUnlocked => Player.UnlockedStationIDs.Contains(id);

    private Image? IconImage => icon?.GetComponent<Image>();
    private Text? NameText => stationName?.GetComponent<Text>();
    /// <summary>
    /// Inactive children are included because Update switches characterHere off before a face is
    /// looked for.
    /// </summary>
    private Image? FaceImage => characterHere?.GetComponent<Image>() ?? characterHere?.GetComponentInChildren<Image>(includeInactive: true);

    protected override void Start()
    {
        if (NameText is { } name)
        {
            // Other languages keep the font size already set on the label.
            if (Player.Language == Player.Chinese) name.FontSize = 28;
            else if (Player.Language == Player.English) name.FontSize = 20;
            // The label first holds the lookup key and is then overwritten with the localised
            // name, so the lookup has to come first.
            locationData = ItemSystemUtility.GetItemCopy(name.Content, ItemType.Location) as ItemLocation;
            if (locationData is not null) name.Content = locationData.ItemName;
        }
        blueDot?.SetActive(false);
        redDot?.SetActive(false);
        if (IsUnlocked)
        {
            if (IconImage is { } image)
            {
                image.Sprite = normalIcon;
                image.Color = Color.White;
            }
            stationName?.SetActive(true);
            if (!Player.VisitedStationIDs.Contains(id)) blueDot?.SetActive(true);
            // Must follow the blue dot, since a red dot switches the blue one off; an unvisited
            // station with a mission shows only red.
            JudgeRedPoint();
        }
        else
        {
            if (IconImage is { } image)
            {
                image.Sprite = questionIcon;
                image.Color = new Color(1, 1, 1, 0.5f);
            }
            stationName?.SetActive(false);
        }
        // Until this lookup succeeds, Click does nothing.
        metroMethods = GameObject.Find(MetroMethods.ObjectName);
        metroMethodsScript = metroMethods?.GetComponent<MetroMethods>();
        Player.CheckAllNotTogether();
    }

    public void Click() => metroMethodsScript?.ClickStation(id);

    public void ShowRedPointOf(int targetID)
    {
        // Callers pass every target station to every icon, and each icon reacts only to its own
        // id.
        if (targetID != id) return;
        blueDot?.SetActive(false);
        redDot?.SetActive(true);
    }

    /// <summary>The stations the ongoing missions point to now, row by row.</summary>
    public static IEnumerable<int> RedPointStations()
    {
        foreach (var (mission, from, to, station) in RedPointRows)
        {
            if (!Player.IsMissionOngoing(mission)) continue;
            int step = Player.StepIndexNowOfMission(mission);
            // Both bounds are inclusive, and int.MinValue or int.MaxValue leaves a side open. For
            // "善意的谎言", step 3 yields DatongCivil, step 5 yields Studio and step 7 yields nothing.
            // Two missions may yield the same station, which does no more than light the same dot
            // twice.
            if (step >= from && step <= to) yield return station;
        }
    }

    public void JudgeRedPoint()
    {
        // Called from Start only, so a mission that advances while the map is open needs another
        // call to move the dot.
        foreach (int station in RedPointStations()) ShowRedPointOf(station);
    }

    protected override void Update()
    {
        // The player's own station shows the player's face, and the return keeps companions from
        // replacing it.
        if (id == Player.StationIDNow)
        {
            locationMark?.SetActive(true);
            locationMarkCharacter?.SetActive(false);
            ShowFace(tanFace, playerFrame);
            return;
        }
        // Everything is switched off first and back on only if someone is found, so a companion
        // who leaves disappears on the next update.
        locationMark?.SetActive(false);
        locationMarkCharacter?.SetActive(false);
        characterHere?.SetActive(false);
        if (!IsUnlocked || locationData is not { } place) return;
        foreach (var c in Player.characters)
        {
            // Someone at the station itself must be known, outside the party and not flagged
            // IsWait. The second test covers places within the station and looks at the location
            // alone.
            bool waitsHere = c.locationName == place.itemName && !c.IsInParty && !c.IsUnknown && !c.IsWait;
            bool inside = c.locationName is { } where && place.ContainLocations.Contains(where, StringComparer.Ordinal);
            if (!waitsHere && !inside) continue;
            locationMarkCharacter?.SetActive(true);
            // There is one face per station, so with several companions here the last one in the
            // list is shown.
            ShowFace(c.SupportFaceInMenu is { } face ? MetroArt.Face(face.Path) : null, companionFrame);
        }
    }

    private void ShowFace(Sprite? face, Sprite? frame)
    {
        characterHere?.SetActive(true);
        // Runs on each update, so an unchanged sprite is not assigned again. A null face clears
        // the picture, whereas a null frame leaves the old ring.
        if (FaceImage is { } image && !ReferenceEquals(image.Sprite, face)) image.Sprite = face;
        if (faceFrame is not null && frame is not null) faceFrame.Sprite = frame;
    }
}
