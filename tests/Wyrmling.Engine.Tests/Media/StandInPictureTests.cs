/*
 * Checks the pictures generated for resource paths: that they are repeatable, have the size their
 * folder calls for, carry no captions, and show a place or icon kind chosen from the path. Some
 * tests load through the runtime's resources, others call StandInPictures and SceneArt directly,
 * and the first test ties the two routes together by comparing their pixels.
 * SceneArt.StyleResolver is static state, so the test that sets it has to put it back.
 */
using Wyrmling.Engine;
using Wyrmling.Engine.Tests.Rendering;

namespace Wyrmling.Engine.Tests.Media;

public class StandInPictureTests : WorldFixture
{
    [Fact]
    public void Backgrounds_are_deterministic_and_differ_by_place()
    {
        var a = Host.Runtime.Resources.Load<PictureAsset>("Backgrounds/BG000")!;
        Assert.True(a.IsStandIn);
        Assert.Equal((1920, 1080), (a.Width, a.Height));
        // The loaded picture and one generated afresh must match byte for byte, so nothing random
        // or dependent on time may enter the painting.
        Assert.Equal(a.Pixels, StandInPictures.ForPath("Backgrounds/BG000").Pixels);
        Assert.NotEqual(a.Pixels, StandInPictures.ForPath("Backgrounds/BG001").Pixels);
    }

    /// <summary>
    /// The folder decides the size, whatever the name after it; the names cover Latin, Chinese and
    /// numbered ones.
    /// </summary>
    [Theory]
    [InlineData("Backgrounds/BG000", 1920, 1080)]
    [InlineData("Backgrounds/XiaqiaoRoad", 1920, 1080)]
    [InlineData("Maze/Exhibition", 4096, 1080)]
    [InlineData("Panoramas/HillTemple", 4096, 1080)]
    [InlineData("Icons/火球术", 128, 128)]
    [InlineData("DragonIcons/MazeRunner", 128, 128)]
    [InlineData("Portraits/Zhang", 256, 320)]
    [InlineData("Stations/Riverside", 480, 270)]
    [InlineData("MiniMaps/WanDeng2", 256, 256)]
    [InlineData("MiniMaps/InfiniteMaze3", 256, 256)]
    public void Every_kind_has_its_size_and_nothing_lettered_in(string path, int w, int h)
    {
        var p = Host.Runtime.Resources.Load<PictureAsset>(path)!;
        Assert.Equal((w, h), (p.Width, p.Height));
        // Names, numbers and captions would be drawn over the picture by the host: there must be none.
        Assert.Empty(p.Captions);
    }

    [Theory]
    [InlineData("Maze/Exhibition", 6000)]
    [InlineData("Maze/BubbleShore", 4096)]
    [InlineData("Maze/XiaqiaoRoad", 4096)]
    [InlineData("Maze/MetroStation", 3000)]
    public void A_panorama_closes_on_itself_without_a_seam(string path, int width)
    {
        var p = StandInPictures.Panorama(path, width);
        Assert.Equal(width, p.Width);
        // Rows in which two columns differ visibly: a hard vertical edge crosses them there.
        int EdgeRows(int xa, int xb)
        {
            int rows = 0;
            for (int y = 0; y < p.Height; y++)
            {
                int d = 0;
                for (int k = 0; k < 3; k++) d += Math.Abs(p.Pixels[(y * p.Width + xa) * 4 + k] - p.Pixels[(y * p.Width + xb) * 4 + k]);
                if (d > 24) rows++;
            }
            return rows;
        }
        // The last column meets the first as any two neighbours inside do: the seam is no edge of its own.
        var inner = Enumerable.Range(0, width - 1).Select(x => EdgeRows(x, x + 1)).Order().ToList();
        int seam = EdgeRows(width - 1, 0);
        // The picture may hold real vertical edges, so the seam is measured against its neighbours
        // and not against zero. With width 4096 there are 4095 pairs and the limit is the count at
        // index 4074, which leaves the 20 strongest edges above it.
        Assert.True(seam <= inner[(int)(inner.Count * 0.995)], $"seam crosses {seam} rows; 99.5% of the neighbours cross at most {inner[(int)(inner.Count * 0.995)]}");
    }

    /// <summary>
    /// Words in the name win over the Backgrounds folder they share. BG000 holds no telling word
    /// and comes out as Field.
    /// </summary>
    [Theory]
    [InlineData("Backgrounds/XiaqiaoRoad", PlaceKind.Street)]
    [InlineData("Backgrounds/MetroStation", PlaceKind.Station)]
    [InlineData("Backgrounds/DatongCivilEngineering", PlaceKind.School)]
    [InlineData("Backgrounds/BelieversOmen", PlaceKind.Temple)]
    [InlineData("Backgrounds/BubbleShore", PlaceKind.Water)]
    [InlineData("Backgrounds/TVTower", PlaceKind.Tower)]
    [InlineData("Backgrounds/ReturntotheOrigin", PlaceKind.Dream)]
    [InlineData("Maze/SideMaze7", PlaceKind.Maze)]
    [InlineData("Backgrounds/RentedRoom", PlaceKind.Interior)]
    [InlineData("Backgrounds/BG000", PlaceKind.Field)]
    public void The_words_of_a_path_choose_the_kind_of_place(string path, PlaceKind kind)
    {
        Assert.Equal(kind, SceneArt.StyleOf(path).Kind);
    }

    [Fact]
    public void The_game_can_say_which_place_a_path_shows()
    {
        // A null answer hands the path back to the choice by words. BG000 would be Field without
        // the resolver, so Temple shows that the answer was used, and XiaqiaoRoad still being
        // Street shows the fallback.
        SceneArt.StyleResolver = path => path == "Backgrounds/BG000" ? new SceneStyle(PlaceKind.Temple, 0.1f, 2) : null;
        try
        {
            Assert.Equal(new SceneStyle(PlaceKind.Temple, 0.1f, 2), SceneArt.StyleOf("Backgrounds/BG000"));
            Assert.Equal(PlaceKind.Street, SceneArt.StyleOf("Backgrounds/XiaqiaoRoad").Kind);
        }
        finally { SceneArt.StyleResolver = null; }
    }

    /// <summary>
    /// The folder alone is not enough: Skill1 and StereotypeCard2 are both in Icons and differ by
    /// name. Debuff3 also contains the letters of a buff, yet must come out as bad.
    /// </summary>
    [Theory]
    [InlineData("Icons/Skill1", IconKind.Skill)]
    [InlineData("StateIcons/Debuff3", IconKind.StateBad)]
    [InlineData("StateIcons/Buff3", IconKind.StateGood)]
    [InlineData("TrinketIcons/Ring", IconKind.Trinket)]
    [InlineData("Icons/StereotypeCard2", IconKind.PersonaCard)]
    [InlineData("MaterialIcons/Scale", IconKind.Material)]
    public void Icons_are_drawn_by_kind_in_the_type_colour(string path, IconKind kind)
    {
        Assert.Equal(kind, StandInPictures.IconKindOf(path));
        var red = StandInPictures.Icon(path, kind, new Color(1f, 0f, 0f));
        // Byte offset of the pixel at x 64, y 114 in a picture 128 wide with four bytes per pixel:
        // 14656 * 4 = 58624.
        int rim = (114 * 128 + 64) * 4; // on the disc, below every symbol
        Assert.True(red.Pixels[rim] > 150 && red.Pixels[rim + 1] < 40 && red.Pixels[rim + 2] < 40);
        // Path and colour stay the same and just the kind changes, so the difference must come
        // from the kind.
        Assert.NotEqual(red.Pixels, StandInPictures.Icon(path, kind == IconKind.Skill ? IconKind.Item : IconKind.Skill, new Color(1f, 0f, 0f)).Pixels);
    }
}
