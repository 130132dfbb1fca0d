using System.Diagnostics;
using Wyrmling.Engine;

// Prints the engine's figures; no test asserts a time.
var sw = Stopwatch.StartNew();
using (var host = new HeadlessHost())
{
    for (int i = 0; i < 200; i++)
    {
        var go = new GameObject("bench" + i);
        go.AddComponent<Spinner>();
    }
    host.Step(600);
}
Console.WriteLine($"engine: 600 frames with 200 objects in {sw.Elapsed.TotalMilliseconds:F1} ms");

internal sealed class Spinner : Component
{
    protected override void Update() => Transform.LocalEulerAngles += new System.Numerics.Vector3(0, 0, 1);
}
