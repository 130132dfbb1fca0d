/*
 * Stands in for the narrative system in tests by storing each call instead of acting on it.
 * Broadcasts keep their order, repeated clears and relocalisations are counted, and for variables
 * and the language code only the last value remains.
 */
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.State;

/// <summary>A bridge that keeps every variable per flowchart object and remembers what was asked.</summary>
public sealed class RecordingNarrativeBridge : INarrativeBridge
{
    public List<string> Broadcasts { get; } = new();
    /// <summary>
    /// The key uses the object's name, so two flowchart objects with the same name share an entry.
    /// Values keep the type of their setter, and a test must compare with that type.
    /// </summary>
    public Dictionary<(string obj, string name), object> Variables { get; } = new();
    public int DialogueLogClears { get; private set; }
    public string LanguageCode { get; private set; } = "";
    public int Relocalisations { get; private set; }
    public AudioClipAsset? MusicNow { get; set; }

    public void Broadcast(string message) => Broadcasts.Add(message);
    public void SetBoolean(GameObject flowchartObject, string name, bool on) => Variables[(flowchartObject.Name, name)] = on;
    public void SetInteger(GameObject flowchartObject, string name, int num) => Variables[(flowchartObject.Name, name)] = num;
    public void SetString(GameObject flowchartObject, string name, string str) => Variables[(flowchartObject.Name, name)] = str;
    public void ClearDialogueLog() => DialogueLogClears++;
    public void SetLanguageCode(string code) => LanguageCode = code;
    public void RelocaliseAll() => Relocalisations++;
}
