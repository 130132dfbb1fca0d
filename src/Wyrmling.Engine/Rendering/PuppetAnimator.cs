using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>One animation playing (or queued) on a track of a puppet.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, string name, bool loop, float duration, float delay)
    {
        Track = track; Name = name; Loop = loop; Duration = duration; Delay = delay;
    }

    public int Track { get; }
    public string Name { get; }
    public bool Loop { get; set; }
    /// <summary>Length of one play in seconds.</summary>
    public float Duration { get; }
    /// <summary>For a queued entry: seconds after the previous one starts (above 0), or after its end plus this (0 or less).</summary>
    public float Delay { get; }
    /// <summary>The previous entry's track time at which this queued entry takes over.</summary>
    internal float StartAt { get; set; }
    /// <summary>Seconds this entry has played.</summary>
    public float TrackTime { get; internal set; }
    /// <summary>Plays completed (a looping entry counts every loop).</summary>
    public int CompletedLoops { get; internal set; }
    public bool IsComplete => CompletedLoops > 0;
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised at the end of every play.</summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);

    /// <summary>Progress 0..1 within the current play; a finished one-shot holds at 1.</summary>
    public float Phase => Duration <= 0f ? 1f
        : !Loop && TrackTime >= Duration ? 1f
        : TrackTime % Duration / Duration;
}

/// <summary>The offsets an animation applies to a puppet's figure at one moment (figure units, feet at the origin).</summary>
public readonly record struct PuppetPose(Vector2 Offset, Vector2 Scale, float Rotation, float Glow, Color Flash)
{
    public static readonly PuppetPose Rest = new(Vector2.Zero, Vector2.One, 0f, 0f, Color.Clear);

    /// <summary>A figure point moved by the pose: scaled and turned about the feet, then offset.</summary>
    public Vector2 Apply(Vector2 p)
    {
        float r = Rotation * MathF.PI / 180f;
        var s = p * Scale;
        return new Vector2(s.X * MathF.Cos(r) - s.Y * MathF.Sin(r), s.X * MathF.Sin(r) + s.Y * MathF.Cos(r)) + Offset;
    }

    public PuppetPose Combine(PuppetPose other) =>
        new(Offset + other.Offset, Scale * other.Scale, Rotation + other.Rotation, MathF.Max(Glow, other.Glow),
            other.Flash.A > Flash.A ? other.Flash : Flash);
}

/// <summary>
/// Named animations on tracks, in the manner of skeletal runtimes: set one at once (clearing the queue) or queue one
/// to follow ("play once, then loop another"). Any name plays: the known ones have their own motion, others get a
/// motion chosen from the name.
/// </summary>
public sealed class PuppetAnimator
{
    // The tracks in ascending number (a few at most), each with its queue; a list of objects, whose code is compiled
    // ahead of time, where a sorted dictionary keyed by ints would be compiled on first use.
    private readonly List<Track> tracks = new();

    private sealed class Track(int number)
    {
        public readonly int Number = number;
        public List<TrackEntry> Queue = new();
    }

    private List<TrackEntry>? QueueOf(int track)
    {
        foreach (var t in tracks)
            if (t.Number == track) return t.Queue;
        return null;
    }

    // Sets a track's queue, adding the track in its place by number.
    private void SetQueue(int track, List<TrackEntry> queue)
    {
        int i = 0;
        while (i < tracks.Count && tracks[i].Number < track) i++;
        if (i < tracks.Count && tracks[i].Number == track) tracks[i].Queue = queue;
        else tracks.Insert(i, new Track(track) { Queue = queue });
    }

    /// <summary>Playback speed of every track (0.1 nearly still, 1 normal, 2 fast; 0 stops).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The entry playing on a track, or null.</summary>
    public TrackEntry? GetCurrent(int track) => QueueOf(track) is { Count: > 0 } q ? q[0] : null;

    public IReadOnlyList<TrackEntry> Queue(int track) => QueueOf(track) ?? (IReadOnlyList<TrackEntry>)Array.Empty<TrackEntry>();

    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var e = new TrackEntry(track, name, loop, PuppetMotion.DurationOf(name), 0f);
        SetQueue(track, new List<TrackEntry> { e });
        return e;
    }

    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        var e = new TrackEntry(track, name, loop, PuppetMotion.DurationOf(name), delay);
        if (QueueOf(track) is not { Count: > 0 } q) SetQueue(track, new List<TrackEntry> { e });
        else
        {
            e.StartAt = delay > 0f ? delay : EndOf(q[^1]) + delay;
            q.Add(e);
        }
        return e;
    }

    // Where a queued entry with no delay follows: the end of the play in progress, so a loop is never cut mid-way.
    private static float EndOf(TrackEntry last)
    {
        if (last.Duration <= 0f) return last.TrackTime;
        if (last.Loop) return last.Duration * (1 + (int)(last.TrackTime / last.Duration));
        return MathF.Max(last.Duration, last.TrackTime);
    }

    public void ClearTrack(int track) => tracks.RemoveAll(t => t.Number == track);
    public void ClearTracks() => tracks.Clear();

    public void Update(float delta)
    {
        float d = delta * TimeScale;
        if (d <= 0f) return;
        foreach (var t in tracks)
        {
            var q = t.Queue;
            if (q.Count == 0) continue;
            float remaining = d;
            while (q.Count > 0)
            {
                var e = q[0];
                float step = remaining * e.TimeScale;
                float before = e.TrackTime;
                e.TrackTime += step;
                CountCompletions(e, before);
                if (q.Count < 2) break;
                var next = q[1];
                float startAt = next.StartAt;
                if (e.TrackTime < startAt) break;
                // The rest of the frame belongs to the next entry.
                float over = e.TimeScale > 0f ? (e.TrackTime - startAt) / e.TimeScale : 0f;
                q.RemoveAt(0);
                remaining = over;
                if (remaining <= 0f) break;
            }
        }
    }

    private static void CountCompletions(TrackEntry e, float before)
    {
        if (e.Duration <= 0f) return;
        int was = (int)(before / e.Duration), now = (int)(e.TrackTime / e.Duration);
        if (!e.Loop) now = Math.Min(now, 1);
        for (int i = was; i < now; i++)
        {
            if (!e.Loop && e.CompletedLoops > 0) break;
            e.CompletedLoops++;
            e.RaiseComplete();
        }
    }

    /// <summary>The pose of every track's current entry, combined.</summary>
    public PuppetPose Pose(uint seed)
    {
        var pose = PuppetPose.Rest;
        foreach (var t in tracks)
            if (t.Queue is { Count: > 0 } q) pose = pose.Combine(PuppetMotion.Evaluate(q[0].Name, q[0].Phase, seed));
        return pose;
    }
}
