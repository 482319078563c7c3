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

    public enum Part { Wide, Square, Small, LeftOut }

    // Listed out of the values' order, and one value left out of the layout.
    private static readonly Dictionary<Part, Rect> Places = new()
    {
        [Part.Square] = new(0, 0, 8, 8), [Part.Wide] = new(8, 0, 16, 4), [Part.Small] = new(8, 4, 4, 4),
    };

    private static readonly List<Part> PaintedParts = new();

    private static readonly PictureSheet<Part> Laid = new("laid_test", 24, 8, Places, (t, part, r) =>
    {
        lock (PaintedParts) PaintedParts.Add(part);
        var c = Color.Rgb(10 * ((int)part + 1), 0, 0);
        t.SetPixel((int)r.x, (int)r.y, c);
        t.SetPixel((int)(r.x + r.width - 1), (int)(r.y + r.height - 1), c);
    });

    public static TheoryData<Part> LaidParts => new() { Part.Wide, Part.Square, Part.Small };

    [Theory]
    [MemberData(nameof(LaidParts))]
    public void A_sheet_laid_out_by_hand_paints_only_its_listed_cells_and_its_sprites_and_materials_show_the_whole_cell(Part part)
    {
        var place = Places[part];
        Assert.Equal(place, Laid.CellRect(part));
        Assert.Equal((24, 8), (Laid.Texture.width, Laid.Texture.height));
        var colour = Color.Rgb(10 * ((int)part + 1), 0, 0);
        Assert.Equal(colour, Laid.Texture.GetPixel((int)place.x, (int)place.y));
        Assert.Equal(colour, Laid.Texture.GetPixel((int)(place.x + place.width - 1), (int)(place.y + place.height - 1)));
        lock (PaintedParts) Assert.Equal(Places.Keys, PaintedParts);

        // Its pictures stand clear of their cells' edges: the whole cell, so that a wide picture at its
        // width to the unit is one unit across and keeps its aspect.
        var sprite = Laid.Sprite(part, place.width);
        Assert.Same(sprite, Laid.Sprite(part, place.width));
        Assert.Equal(place, sprite.rect);
        Assert.Equal(new Vector2(1, place.height / place.width), sprite.WorldSize);
        Assert.Equal("laid_test_" + part, sprite.name);

        var material = Laid.Material(part);
        Assert.Equal(place.width / 24, material.mainTextureScale.X, 5);
        Assert.Equal(place.height / 8, material.mainTextureScale.Y, 5);
        Assert.Equal(place.x / 24, material.mainTextureOffset.X, 5);
        Assert.Equal(1 - (place.y + place.height) / 8, material.mainTextureOffset.Y, 5);
    }
}
