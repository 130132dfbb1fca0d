using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>
/// Position, rotation (Euler degrees, applied Z then X then Y) and scale in a parent chain.
/// Interface rectangles derive from it.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    // The list itself, for engine walks that index it instead of enumerating it through the interface.
    internal List<Transform> ChildList => children;

    // Layout components (fitters and groups) on this object and its descendants, whether enabled or not: the
    // layout pass, run every frame, skips subtrees that have none.
    internal int LayoutInSubtree { get; private set; }

    internal void CountLayout(int delta)
    {
        for (var t = this; t is not null; t = t.Parent) t.LayoutInSubtree += delta;
    }
    public int ChildCount => children.Count;

    public Vector3 LocalPosition { get => localPosition; set => Place(ref localPosition, value); }
    public Vector3 LocalEulerAngles { get => localEuler; set => Place(ref localEuler, value); }
    public Vector3 LocalScale { get => localScale; set => Place(ref localScale, value); }

    // Counts changes to this transform's own placement: its position, turn, scale and parent (and a rectangle's
    // anchors, pivot and size). A result worked out from a chain of transforms holds while every count in it stands
    // (see PlacementMemo). A write of the same bits is no change: root canvases are fitted again every frame.
    internal int PlacementVersion { get; private set; }

    private protected void Place(ref Vector3 field, Vector3 value)
    {
        if (SameBits(field, value)) return;
        field = value;
        PlacementVersion++;
    }

    private protected void Place(ref Vector2 field, Vector2 value)
    {
        if (SameBits(field, value)) return;
        field = value;
        PlacementVersion++;
    }

    internal static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    internal static bool SameBits(Vector2 a, Vector2 b) => SameBits(a.X, b.X) && SameBits(a.Y, b.Y);

    private static bool SameBits(Vector3 a, Vector3 b) => SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z);

    public Quaternion LocalRotation
    {
        get => EulerToQuaternion(localEuler);
        set => LocalEulerAngles = QuaternionToEuler(value);
    }

    public Transform GetChild(int index) => children[index];

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? GameObject.SceneRootIndex;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        TreeChanges.Note();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Matrix from local space to the parent's space (row vectors: v * M).</summary>
    public Matrix4x4 LocalMatrix => LocalMatrixAt(LocalOriginInParent());

    private Matrix4x4 LocalMatrixAt(Vector3 origin)
    {
        var scale = Matrix4x4.CreateScale(localScale);
        // Most objects are not turned. Their turn is the identity, bit for bit, and a scale matrix of finite,
        // non-zero factors times the identity is that scale matrix again, bit for bit: the product is skipped.
        if (NoTurnIsIdentity && IsPlusZero(localEuler) && IsFiniteNonZero(localScale)) return scale * Matrix4x4.CreateTranslation(origin);
        return scale * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(origin);
    }

    // Most objects are not turned, and the framework's turn from angles runs slow code until it has been called
    // many times: the answer for no turn is worked out once, by the same calls, so it is the same value bit for bit
    // (and so is the way back from it). Set before the fields below that read it.
    private static readonly Quaternion NoTurn = Turn(Vector3.Zero);
    private static readonly Vector3 NoTurnAngles = Angles(NoTurn);

    private static readonly bool NoTurnIsIdentity = SameBits(Matrix4x4.CreateFromQuaternion(NoTurn), Matrix4x4.Identity);

    internal static bool SameBits(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (BitConverter.SingleToInt32Bits(a[r, c]) != BitConverter.SingleToInt32Bits(b[r, c])) return false;
        return true;
    }

    private static bool IsPlusZero(Vector3 v) => BitConverter.SingleToInt32Bits(v.X) == 0 && BitConverter.SingleToInt32Bits(v.Y) == 0 && BitConverter.SingleToInt32Bits(v.Z) == 0;

    private static bool IsFiniteNonZero(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && v.X != 0 && v.Y != 0 && v.Z != 0;

    /// <summary>Where the local origin sits in the parent's space; rectangles override this with their anchoring.</summary>
    protected virtual Vector3 LocalOriginInParent() => localPosition;

    /// <summary>The same, inside a pass that changes nothing in the tree (see <see cref="LocalToWorldInPass"/>).</summary>
    internal virtual Vector3 LocalOriginInPass(int pass) => LocalOriginInParent();

    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    // LocalToWorld kept for one pass that changes nothing in the tree, so a pass that reads many rectangles of one
    // tree works each ancestor's matrix out once. The same product as LocalToWorld, so the same value.
    private Matrix4x4 passWorld;
    private int passStamp;
    private static int passes;

    /// <summary>A stamp for one such pass, never handed out before.</summary>
    internal static int NewPass() => Interlocked.Increment(ref passes);

    internal Matrix4x4 LocalToWorldInPass(int pass)
    {
        if (passStamp != pass)
        {
            var local = LocalMatrixAt(LocalOriginInPass(pass));
            passWorld = Parent is null ? local : local * Parent.LocalToWorldInPass(pass);
            passStamp = pass;
        }
        return passWorld;
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Parent is null ? LocalOriginInParent() : Vector3.Transform(LocalOriginInParent(), Parent.LocalToWorld);
        set
        {
            var inParent = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
            LocalPosition = localPosition + (inParent - LocalOriginInParent());
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Quaternion.Concatenate(LocalRotation, Parent.Rotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => QuaternionToEuler(Rotation);
        set => Rotation = EulerToQuaternion(value);
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p is not null; p = p.Parent) s *= p.localScale;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Reparents, by default keeping the world position, rotation and (approximately) scale.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException("Cannot parent a transform under its own child.");
        TreeChanges.Note();
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        Parent?.children.Remove(this);
        if (LayoutInSubtree != 0) Parent?.CountLayout(-LayoutInSubtree);
        GameObject.DetachFromSceneRoots();
        Parent = parent;
        PlacementVersion++;
        if (parent is null) GameObject.AttachToSceneRoots(GameObject.Scene);
        else
        {
            parent.children.Add(this);
            if (LayoutInSubtree != 0) parent.CountLayout(LayoutInSubtree);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
            Position = worldPos;
        }
        OnParentChanged();
        GameObject.HierarchyActivityMaybeChanged(wasActive);
    }

    protected virtual void OnParentChanged() { }

    internal void SetParentForTeardown()
    {
        Parent?.children.Remove(this);
        if (LayoutInSubtree != 0) Parent?.CountLayout(-LayoutInSubtree);
        Parent = null;
        PlacementVersion++;
        TreeChanges.Note();
    }

    /// <summary>Copies the transform's own values (not the tree) from another one; subclasses add theirs.</summary>
    protected internal virtual void CopyValuesFrom(Transform source)
    {
        LocalPosition = source.localPosition;
        LocalEulerAngles = source.localEuler;
        LocalScale = source.localScale;
    }

    /// <summary>A fresh transform of the same kind, for copies of an object.</summary>
    protected internal virtual Transform CreateEmptyOfSameKind() => new Transform();

    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current?.children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    public static Quaternion EulerToQuaternion(Vector3 eulerDegrees) => IsPlusZero(eulerDegrees) ? NoTurn : Turn(eulerDegrees);

    private static Quaternion Turn(Vector3 eulerDegrees)
    {
        const float d = MathF.PI / 180f;
        // Z first, then X, then Y.
        return Quaternion.CreateFromYawPitchRoll(eulerDegrees.Y * d, eulerDegrees.X * d, eulerDegrees.Z * d);
    }

    public static Vector3 QuaternionToEuler(Quaternion q) => SameBits(q, NoTurn) ? NoTurnAngles : Angles(q);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z) && SameBits(a.W, b.W);

    private static Vector3 Angles(Quaternion q)
    {
        // Inverse of EulerToQuaternion (Z, X, Y order), degrees in 0..360.
        var m = Matrix4x4.CreateFromQuaternion(q);
        float sx = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        const float r = 180f / MathF.PI;
        return new Vector3(Wrap(x * r), Wrap(y * r), Wrap(z * r));
    }

    private static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        if (MathF.Abs(deg) < 1e-4f || MathF.Abs(deg - 360f) < 1e-4f) deg = 0;
        return deg;
    }
}
