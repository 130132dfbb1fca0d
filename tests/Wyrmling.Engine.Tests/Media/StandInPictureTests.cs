using Wyrmling.Engine;
using Wyrmling.Engine.Tests.Rendering;

namespace Wyrmling.Engine.Tests.Media;

public class StandInPictureTests : WorldFixture
{
    [Fact]
    public void BackgroundsCarryTheirNameLandmarksAndAreDeterministic()
    {
        var a = Host.Runtime.Resources.Load<PictureAsset>("Backgrounds/BG000")!;
        Assert.True(a.IsStandIn);
        Assert.Equal((1920, 1080), (a.Width, a.Height));
        Assert.Contains(a.Captions, c => c.Text == "BG000");
        Assert.Contains(a.Captions, c => c.Text == "1");
        var again = StandInPictures.ForPath("Backgrounds/BG000");
        Assert.Equal(a.Pixels, again.Pixels);
        Assert.NotEqual(a.Pixels, StandInPictures.ForPath("Backgrounds/BG001").Pixels);
    }

    [Fact]
    public void APanoramaNumbersItsLandmarksAcrossItsWidthAndMarksTheSeam()
    {
        var p = StandInPictures.Panorama("Maze/Exhibition", 6000);
        Assert.Equal(6000, p.Width);
        var numbers = p.Captions.Where(c => int.TryParse(c.Text, out _)).ToList();
        Assert.Equal(12, numbers.Count);
        Assert.Equal(numbers.Count, numbers.Select(c => c.Text).Distinct().Count());
        Assert.True(numbers.Max(c => c.X) > 5000 && numbers.Min(c => c.X) < 1000);
        Assert.Equal(3, p.Captions.Count(c => c.Text == "Exhibition"));
        // The seam post is on both edges.
        int y = 1000, i0 = (y * p.Width + 2) * 4, i1 = (y * p.Width + p.Width - 3) * 4;
        Assert.Equal(p.Pixels[i0..(i0 + 3)], p.Pixels[i1..(i1 + 3)]);
    }

    [Theory]
    [InlineData("Icons/火球术", 128, 128, "火")]
    [InlineData("Portraits/Zhang", 256, 320, "Zhang")]
    [InlineData("Stations/Riverside", 480, 270, "Riverside")]
    [InlineData("MiniMaps/WanDeng2", 256, 256, "WanDeng2")]
    [InlineData("MiniMaps/InfiniteMaze3", 256, 256, "InfiniteMaze3")]
    [InlineData("DragonIcons/MazeRunner", 128, 128, "M")]
    [InlineData("Maze/Exhibition", 4096, 1080, "Exhibition")]
    public void OtherKindsByPath(string path, int w, int h, string caption)
    {
        var p = Host.Runtime.Resources.Load<PictureAsset>(path)!;
        Assert.Equal((w, h), (p.Width, p.Height));
        Assert.Contains(p.Captions, c => c.Text == caption);
    }

    [Fact]
    public void IconsTakeTheTypeColour()
    {
        var red = StandInPictures.Icon("Icons/Skill1", new Color(1f, 0f, 0f), "S");
        int centre = (100 * 128 + 64) * 4; // below the highlight
        Assert.Equal(255, red.Pixels[centre]);
        Assert.Equal(0, red.Pixels[centre + 1]);
        Assert.Equal("S", red.Captions.Single().Text);
    }
}
