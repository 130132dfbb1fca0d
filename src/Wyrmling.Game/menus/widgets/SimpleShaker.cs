using System.Numerics;
using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Shakes its object about a rest position for a number of decaying cycles and puts it back. The phase advances
/// by the fixed step, not the frame time, so a shake takes the same number of frames at any frame rate.
/// </summary>
public sealed class SimpleShaker : Component
{
    public static readonly string[] shakeType = { "Oscillating", "Random Position" };
    public static readonly string[] amplitudeType = { "Simple", "Per-Axis", "Relative to Object (Simple)", "Relative to Object (Per-Axis)" };

    public Vector3 shakeAmount;
    public float shakeMultiplier = 1f;
    public float shakeSpeed = 8f;
    public int shakeCount = 8;
    public float shakeDecay = 25f;
    public int shakeTypeSelection;
    public int amplitudeTypeSelection;
    public Transform? refObject;

    public float shakeTimer;
    public float decayTimer;
    public int count;
    public Vector3 initPos;
    public bool isShaking;

    public void Shake()
    {
        initPos = Transform.LocalPosition;
        isShaking = true;
    }

    public void StopShake()
    {
        decayTimer = 0f;
        count = 0;
        Transform.LocalPosition = initPos;
        isShaking = false;
    }

    protected override void LateUpdate()
    {
        if (isShaking) ShakeObject(shakeAmount * shakeMultiplier, shakeSpeed * 10f, shakeCount, shakeDecay);
    }

    /// <summary>One frame of a shake with these amounts, phase speed, cycles and decay.</summary>
    public void ShakeObject(Vector3 amount, float speed, int counter, float decay)
    {
        if (count >= counter)
        {
            StopShake();
            return;
        }
        float fade = MathF.Exp(-decayTimer);
        var a = new Vector3(Math.Clamp(amount.X * fade, 0f, 100f), Math.Clamp(amount.Y * fade, 0f, 100f), Math.Clamp(amount.Z * fade, 0f, 100f));
        float h = GameTime.FixedStep;
        decayTimer += h * decay / counter;
        if (shakeTimer >= 2f * MathF.PI)
        {
            shakeTimer = 0f;
            count++;
            return;
        }
        float t = shakeTimer;
        Vector3 offset;
        if (amplitudeTypeSelection >= 2)
        {
            // The main camera's axes stand in for a missing reference, taken once.
            refObject ??= Camera.Main?.Transform;
            var rotation = refObject?.Rotation ?? Quaternion.Identity;
            var right = Vector3.Transform(Vector3.UnitX, rotation);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            offset = a.X * MathF.Sin(t) * right + a.Y * MathF.Sin(-t / 2f) * up + a.Z * MathF.Sin(2f * t) * forward;
        }
        else offset = new Vector3(a.X * MathF.Sin(t), a.Y * MathF.Sin(t), -a.Z * MathF.Sin(t));
        Transform.LocalPosition = initPos + offset;
        shakeTimer += h * speed;
    }
}
