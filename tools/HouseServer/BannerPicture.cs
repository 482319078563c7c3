namespace House;

/// <summary>
/// The house banner of one app, 320 by 50: the app's colours, a yellow "AD" badge in block letters, the
/// app's title and a PLAY! pill, so that on a screen it reads as an advertisement at a glance.
/// </summary>
internal static class BannerPicture
{
    public const int Width = 320;
    public const int Height = 50;

    public static Raster Draw(HouseApp app)
    {
        var r = new Raster(Width, Height);
        r.VerticalGradient(app.Top, app.Bottom);
        r.Circle(300, 4, 30, new Rgb(255, 255, 255), 0.18f);
        r.Circle(120, 52, 24, new Rgb(255, 255, 255), 0.14f);

        r.RoundRect(6, 10, 46, 40, 7, new Rgb(255, 214, 0));
        float badgeCell = 16f / BlockFont.Rows;
        BlockFont.Draw(r, "AD", 26 - BlockFont.CellsWide("AD") * badgeCell / 2, 25 - BlockFont.Rows * badgeCell / 2, badgeCell, new Rgb(40, 30, 60));

        float cell = 18f / BlockFont.Rows;
        float width = MathF.Min(BlockFont.CellsWide(app.Title) * cell, 176);
        cell = width / BlockFont.CellsWide(app.Title);
        BlockFont.Draw(r, app.Title, 56 + cell * 0.25f, 25 - BlockFont.Rows * cell / 2 + cell * 0.3f, cell, app.Bottom.Darker(0.45f));
        BlockFont.Draw(r, app.Title, 56, 25 - BlockFont.Rows * cell / 2, cell, new Rgb(255, 255, 255));

        r.RoundRect(240, 9, 314, 41, 16, app.Button.Darker(0.3f));
        r.RoundRect(240, 7, 314, 38, 16, app.Button);
        float playCell = 14f / BlockFont.Rows;
        BlockFont.Draw(r, "PLAY!", 277 - BlockFont.CellsWide("PLAY!") * playCell / 2, 22.5f - BlockFont.Rows * playCell / 2, playCell, new Rgb(255, 255, 255));
        return r;
    }
}
