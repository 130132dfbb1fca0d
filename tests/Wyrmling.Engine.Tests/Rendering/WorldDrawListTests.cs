/*
 * Checks which world objects a camera draws and in what order, and where a sprite's corners land
 * in the world. Objects are placed at chosen depths, layers and sorting orders, and the list built
 * for the camera is compared with the exact sequence expected.
 */
using System.Numerics;
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Rendering;

public class WorldDrawListTests : WorldFixture
{
    [Fact]
    public void DrawsFarToNearWithinASortingOrderAndKeepsToItsLayers()
    {
        var cam = Make<Camera>("Cam");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.SetLayers(0, 17);
        Puppet At(string name, float z, int layer = 0, int order = 0)
        {
            var p = Make<Puppet>(name);
            p.Load("SkeletonDatas/" + name + "-Front_SkeletonData");
            p.Transform.Position = new Vector3(0, 0, z);
            p.GameObject.Layer = layer;
            p.SortingOrder = order;
            return p;
        }
        var near = At("Near", -5f);
        var far = At("Far", 5f, 17);
        var hidden = At("Hidden", 0f, 18);
        var behind = At("Behind", -20f);
        // Sorting order wins over depth: at z = 20 this is farther than both puppets before it,
        // yet order 1 puts it last, on top.
        var overlay = At("Overlay", 20f, 0, 1);
        var sprite = Make<SpriteRenderer>("Back");
        sprite.Load("Backgrounds/Square");
        sprite.Transform.Position = new Vector3(0, 0, 30);
        var list = WorldDrawList.For(cam);
        Assert.Equal(new IWorldDrawable[] { sprite, far, near, overlay }, list);
        Assert.DoesNotContain(hidden, list);
        // The camera at z = -10 looks toward positive z, so an object at z = -20 is behind it and
        // left out.
        Assert.DoesNotContain(behind, list);
        near.Color = Color.Clear;
        Assert.DoesNotContain(near, WorldDrawList.For(cam));
    }

    [Fact]
    public void SpriteCornersFollowScalePivotAndFlip()
    {
        var s = Make<SpriteRenderer>("S");
        s.Sprite = new PictureAsset { Width = 200, Height = 100, Pixels = new byte[200 * 100 * 4] };
        s.Transform.Position = new Vector3(1, 0, 0);
        var c = s.WorldCorners();
        // A 200 by 100 picture spans 2 by 1 units around its centred pivot. Corner 0 is the lower
        // left and corner 2 the upper right, before any flip.
        Assert.Equal(new Vector3(0, -0.5f, 0), c[0]);
        Assert.Equal(new Vector3(2, 0.5f, 0), c[2]);
        s.FlipX = true;
        c = s.WorldCorners();
        Assert.Equal(new Vector3(2, -0.5f, 0), c[0]); // the picture's left edge is now on the right
        s.FlipX = false;
        s.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(new Vector3(2, -0.5f, 0), s.WorldCorners()[0]);
    }
}
