using ItemSystem;

namespace PlayerInformation;

/// <summary>Save form of a held state: its ID (older saves: its name) and its two durations.</summary>
public sealed class ItemStateSave
{
    public string? iN;
    public int ID;
    public float oD;
    public float du;

    public ItemStateSave() { }

    public ItemStateSave(ItemState? originalState)
    {
        if (originalState is null) return;
        ID = originalState.ID;
        oD = originalState.OriginalDuration;
        du = originalState.Duration;
    }

    /// <summary>A state of its own with the saved durations; none when the state cannot be resolved.</summary>
    public ItemState? ConvertToItemState(int saveVersion, IReadOnlyList<ItemState>? allStates)
    {
        var state = saveVersion > 1 ? Records.Numbered(allStates, ID) : Records.Copy<ItemState>(iN, ItemType.State);
        if (state is null) return null;
        state.OriginalDuration = oD;
        state.Duration = MathF.Min(oD, MathF.Max(du, 0f));
        return state;
    }
}
