using System.Numerics;

namespace Engine.Tests;

public sealed class PictureSheetTests
{
    public enum Pic { Star, Moon, Sun, Cloud, Drop }

    private static readonly List<Pic> Painted = new();

    private static readonly PictureSheet<Pic> Sheet = new("sheet_test", 8, 2, (t, pic, centre) =>
    {
        lock (Painted) Painted.Add(pic);
        t.SetPixel((int)centre.X, (int)centre.Y, Color.Rgb(10 * ((int)pic + 1), 0, 0));
    });

    public static TheoryData<Pic, float, float> Cells => new()
    {
        { Pic.Star, 0, 0 },
        { Pic.Moon, 8, 0 },
        { Pic.Sun, 0, 8 },
        { Pic.Drop, 0, 16 },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void Each_picture_has_its_cell_row_by_row_and_its_sprite_and_material_show_that_cell_half_a_pixel_in(Pic pic, float x, float y)
    {
        Assert.Equal(new Rect(x, y, 8, 8), Sheet.CellRect(pic));
        Assert.Equal((16, 24), (Sheet.Texture.width, Sheet.Texture.height));
        Assert.Equal(Color.Rgb(10 * ((int)pic + 1), 0, 0), Sheet.Texture.GetPixel((int)x + 4, (int)y + 4));
        lock (Painted) Assert.Equal(Enum.GetValues<Pic>(), Painted);

        var sprite = Sheet.Sprite(pic, 8);
        Assert.Same(sprite, Sheet.Sprite(pic, 8));
        // Smooth sampling reaches half a pixel past the region: half a pixel in, a neighbouring picture never
        // shows as a line along the edge of a stretched one.
        Assert.Equal(new Rect(x + 0.5f, y + 0.5f, 7, 7), sprite.rect);
        Assert.Equal("sheet_test_" + pic, sprite.name);

        var material = Sheet.Material(pic);
        Assert.Same(material, Sheet.Material(pic));
        Assert.Equal(Sheet.Texture, material.mainTexture);
        // The cell's bottom-left corner, half a pixel in, in texture coordinates with v up.
        Assert.Equal(7 / 16f, material.mainTextureScale.X, 5);
        Assert.Equal(7 / 24f, material.mainTextureScale.Y, 5);
        Assert.Equal((x + 0.5f) / 16, material.mainTextureOffset.X, 5);
        Assert.Equal(1 - (y + 7.5f) / 24, material.mainTextureOffset.Y, 5);
    }
}
