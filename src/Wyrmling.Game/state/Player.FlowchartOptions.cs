using Wyrmling.Engine;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace PlayerInformation;

public static partial class Player
{
    /// <summary>Pushes the volumes and the narrative speed into the narrative runtime and the particle sounds.</summary>
    public static void SetFlowchartOptions()
    {
        FlowchartOptions.Apply(BGMVolume, SEVolume, NarrativeSpeed, Language);
        ParticleSystem.SoundVolume = SEVolume;
    }

    public static void BanFlowchartDialogueInput(bool ban) => FlowchartOptions.BanDialogueInput(ban);

    public static void BlurCameras()
    {
        foreach (var blur in CameraBlur.OnTaggedCameras()) blur.Blur();
    }

    public static void RecoverCameras()
    {
        foreach (var blur in CameraBlur.OnTaggedCameras()) blur.Recover();
    }
}
