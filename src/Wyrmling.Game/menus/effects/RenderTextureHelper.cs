using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Renders a hidden copy of a camera into a screen-size texture once a frame and hands that texture to materials,
/// for effects that sample what lies behind them. The texture is made once, with the screen size of that moment.
/// </summary>
public sealed class RenderTextureHelper : Component
{
    public const string CopyName = "camCopy";

    public Camera? MainCamera;
    public Camera? CamCopy;
    public Material[] Materials = Array.Empty<Material>();
    public string GrabTextureName = "_GrabTexture";
    public int CullingMask = -1;

    protected override void Start()
    {
        if (CamCopy is null && MainCamera is not null) SetCamera(MainCamera, true);
    }

    public void SetCamera(Camera camera, bool createCopy)
    {
        MainCamera = camera;
        if (createCopy)
        {
            if (CamCopy is not null) GameObject.Destroy(CamCopy.GameObject);
            var go = new GameObject(CopyName, camera.Transform);
            go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            go.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            var copy = new Camera { Enabled = false };
            go.AddComponent(copy);
            copy.CopyFrom(camera);
            copy.CullingMask = CullingMask;
            var app = Runtime.Current.App;
            var texture = new RenderTexture { Path = CopyName + "Texture" };
            texture.Create(Math.Max(1, app.ScreenWidth), Math.Max(1, app.ScreenHeight));
            copy.TargetTexture = texture;
            CamCopy = copy;
        }
        UpdateRenderTexture();
    }

    public void SetCopyCamera(Camera camera)
    {
        if (CamCopy is not null && CamCopy != camera) GameObject.Destroy(CamCopy.GameObject);
        CamCopy = camera;
        UpdateRenderTexture();
    }

    public void UpdateRenderTexture()
    {
        if (MainCamera is null) return;
        foreach (var m in Materials) m.SetTexture(GrabTextureName, CamCopy?.TargetTexture);
    }

    protected override void Update()
    {
        if (CamCopy is not null && !CamCopy.IsDestroyed && Materials.Length > 0) CamCopy.Render();
    }
}
