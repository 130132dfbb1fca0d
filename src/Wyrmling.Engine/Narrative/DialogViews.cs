namespace Wyrmling.Engine.Narrative;

/// <summary>Draws a say dialog; refreshed after the dialog's alpha update every frame it is active.</summary>
public interface ISayDialogView
{
    void Refresh(SayDialog dialog);
}

/// <summary>Draws a menu dialog's choices; refreshed every frame the menu is shown and once when it hides.</summary>
public interface IMenuDialogView
{
    void Refresh(MenuDialog dialog);
}
