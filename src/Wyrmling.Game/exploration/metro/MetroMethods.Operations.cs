/*
 * Publishes the metro controller's methods as named operations, so that scene data can call them
 * by string instead of by reference. Registration sits in the static constructor, so the runtime
 * performs it once, before the first instance is created or a static member is used. The names
 * come from nameof, so renaming a method also changes the string its callers must use.
 */
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

// What the scene's buttons and its flowchart call by name.
public sealed partial class MetroMethods
{
    static MetroMethods()
    {
        // Shorthand for operations without an argument; those that carry a value name its type in
        // a direct Register call.
        void Op(string name, Action<MetroMethods> op) => Operations.Register(name, op);
        Operations.Register<MetroMethods, int>(nameof(ClickStation), (m, id) => m.ClickStation(id));
        Operations.Register<MetroMethods, int>(nameof(ClickGoToButton), (m, sound) => m.ClickGoToButton(sound));
        Operations.Register<MetroMethods, float>(nameof(FocusTransitionToBlack), (m, t) => m.FocusTransitionToBlack(t));
        // The instance is discarded because the target is static: it changes the player's
        // characters, not the controller.
        Operations.Register<MetroMethods, string>(nameof(SetCantLeave), (_, name) => SetCantLeave(name));
        // TerminateScene is an iterator, and merely calling one runs none of its body, so it is
        // registered as a routine to be stepped.
        Operations.RegisterRoutine<MetroMethods, bool>(nameof(TerminateScene), (m, useFocus) => m.TerminateScene(useFocus));
        Op(nameof(ClickGetOnButton), m => m.ClickGetOnButton());
        Op(nameof(ClickUndergroundButton), m => m.ClickUndergroundButton());
        Op(nameof(ClickStrollButton), m => m.ClickStrollButton());
        Op(nameof(ClickIgnoreButton), m => m.ClickIgnoreButton());
        Op(nameof(ClickExploreButton), m => m.ClickExploreButton());
        Op(nameof(ClickJoinButton), m => m.ClickJoinButton());
        Op(nameof(ClickGreyButton), m => m.ClickGreyButton());
        Op(nameof(ClickBackWhenDetailShowing), m => m.ClickBackWhenDetailShowing());
        Op(nameof(GetOff), m => m.GetOff());
        Op(nameof(GoToEventLocation), m => m.GoToEventLocation());
        Op(nameof(PlayStrollSE), m => m.PlayStrollSE());
        Op(nameof(PlayBannedSE), m => m.PlayBannedSE());
        Op(nameof(ShowMenuTriangle), m => m.ShowMenuTriangle());
        Op(nameof(ShowMenuTriangleAndSave), m => m.ShowMenuTriangleAndSave());
        Op(nameof(HideMenuTriangle), m => m.HideMenuTriangle());
        Op(nameof(GetPlayerProgress), _ => GetPlayerProgress());
        Op(nameof(GetIsBuildMode), _ => GetIsBuildMode());
        Op(nameof(UnlockByStory), m => m.UnlockByStory());
        Op(nameof(SetCanLeaveByStory), m => m.SetCanLeaveByStory());
        Op(nameof(SetAllCanLeave), _ => SetAllCanLeave());
        Op(nameof(SetAllCantLeave), _ => SetAllCantLeave());
        Op(nameof(StartScene), m => m.StartScene());
        Op(nameof(FlashHelpLine), m => m.FlashHelpLine());
        Op(nameof(DimHelpLine), m => m.DimHelpLine());
    }
}
