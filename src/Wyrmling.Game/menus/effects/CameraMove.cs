using System.Numerics;
using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

public enum CameraMode { Free = 0, Gravity = 1 }

/// <summary>
/// A free-look camera on a physics body: the mouse turns it, the move keys drive it, flying (Space runs faster) or
/// walking under gravity (Space jumps at the next physics step).
/// </summary>
public sealed class CameraMove : Component
{
    public const float Speed = 7.5f, FastSpeed = 18.75f, LookFactor = 3f, JumpImpulse = 5f;

    public CameraMode cameraMode;
    public Vector2 rotation;
    public Vector3 moveVector;
    public float jump;
    public Rigidbody? rigidbody;

    protected override void Awake()
    {
        rigidbody = GetComponent<Rigidbody>();
        // No colliders here, so the flying mode has no physics material to clear.
        if (rigidbody is not null) rigidbody.UseGravity = cameraMode == CameraMode.Gravity;
        Runtime.Current.App.SetCursorLocked(true);
    }

    protected override void Update()
    {
        rotation.X -= Input.GetAxis("Mouse Y");
        rotation.Y += Input.GetAxis("Mouse X");
        Transform.EulerAngles = new Vector3(LookFactor * rotation.X, LookFactor * rotation.Y, 0f);
        float h = Input.GetAxis("Horizontal"), v = Input.GetAxis("Vertical");
        switch (cameraMode)
        {
            case CameraMode.Free:
                float s = Input.GetKey(Key.Space) ? FastSpeed : Speed;
                moveVector = new Vector3(h * s, 0f, v * s);
                break;
            case CameraMode.Gravity:
                moveVector = new Vector3(h * Speed, 0f, v * Speed);
                if (Input.GetKeyDown(Key.Space)) jump = JumpImpulse;
                break;
            default:
                moveVector = Vector3.Zero;
                break;
        }
    }

    protected override void FixedUpdate()
    {
        if (rigidbody is null) return;
        var world = Vector3.Transform(moveVector, Transform.Rotation);
        switch (cameraMode)
        {
            case CameraMode.Free:
                rigidbody.Velocity = world;
                break;
            case CameraMode.Gravity:
                rigidbody.Velocity = new Vector3(world.X, rigidbody.Velocity.Y, world.Z);
                rigidbody.AddImpulse(new Vector3(0f, jump, 0f));
                jump = 0f;
                break;
        }
    }
}
