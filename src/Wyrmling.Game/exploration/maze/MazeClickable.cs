using System.Numerics;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// A maze object's hit box in the panorama, in its own units around its position, with the operations its pointer
/// bindings call (on its own components, by name): click, pointer enter and pointer exit. A click may end by
/// sending a message through the maze controller.
/// </summary>
public sealed class MazeClickable : Component
{
    public Vector2 size = new(100, 100);
    public Vector2 offset;
    public List<string> onClick = new();
    public List<string> onEnter = new();
    public List<string> onExit = new();
    /// <summary>Sent through the maze controller after the click operations, when set.</summary>
    public string message = "";
    /// <summary>The click first points the maze camera's focus at this object.</summary>
    public bool focusHere;

    /// <summary>The box's corners in the world.</summary>
    public Vector3[] WorldCorners()
    {
        var m = Transform.LocalToWorld;
        float x0 = offset.X - size.X / 2f, x1 = offset.X + size.X / 2f, y0 = offset.Y - size.Y / 2f, y1 = offset.Y + size.Y / 2f;
        return new[]
        {
            Vector3.Transform(new Vector3(x0, y0, 0), m), Vector3.Transform(new Vector3(x1, y0, 0), m),
            Vector3.Transform(new Vector3(x1, y1, 0), m), Vector3.Transform(new Vector3(x0, y1, 0), m),
        };
    }

    public void Click()
    {
        if (focusHere) MazeMethods.InScene()?.SetCameraFocusPosOfObj(GameObject);
        Call(onClick);
        if (message.Length > 0) MazeMethods.InScene()?.FlowchartMessage(message);
    }

    public void Enter() => Call(onEnter);
    public void Exit() => Call(onExit);

    private void Call(List<string> operations)
    {
        foreach (var name in operations)
        {
            var target = GameObject.Components.FirstOrDefault(c => c is not MazeClickable && Operations.Find(c.GetType(), name) is not null);
            if (target is not null) Operations.Call(target, name);
            else Log.Error($"{GameObject.Name} 没有可点击的操作 {name}。");
        }
    }
}
