using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// Marks a maze object whose two panorama copies follow it: enabling, disabling or destroying the object does the
/// same to both copies. The copies' own markers have no copies and do nothing.
/// </summary>
public sealed class MazeMechanism : Component
{
    static MazeMechanism()
    {
        Operations.Register<MazeMechanism>(nameof(ClearCopies), m => m.ClearCopies());
    }

    /// <summary>Element 0 the copy at -L, element 1 the copy at +L; empty until the contents are copied.</summary>
    public GameObject?[] Copies = new GameObject?[2];

    private bool HasBothCopies => Copies is { Length: 2 } && Copies[0] is { IsDestroyed: false } && Copies[1] is { IsDestroyed: false };

    protected override void OnEnable()
    {
        if (!HasBothCopies) return;
        Copies[0]!.SetActive(true);
        Copies[1]!.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (!HasBothCopies) return;
        Copies[0]!.SetActive(false);
        Copies[1]!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (!HasBothCopies) return;
        GameObject.Destroy(Copies[0]);
        GameObject.Destroy(Copies[1]);
    }

    /// <summary>Removes both copies, for objects that must exist only once.</summary>
    public void ClearCopies()
    {
        if (Copies is not { Length: 2 }) return;
        GameObject.Destroy(Copies[0]);
        GameObject.Destroy(Copies[1]);
        Copies = new GameObject?[2];
    }
}
