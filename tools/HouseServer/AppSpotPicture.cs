namespace House;

/// <summary>The app-spot icon of one of the maker's apps: a 128 by 128 rounded square in its colours with a bright ball.</summary>
internal static class AppSpotPicture
{
    public const int Size = 128;

    public static Raster Draw(HouseApp app)
    {
        var r = new Raster(Size, Size);
        r.RoundRect(4, 4, Size - 4, Size - 4, 28, app.Bottom);
        r.RoundRect(10, 10, Size - 10, Size / 2f, 22, app.Top);
        r.Circle(Size / 2f, Size * 0.58f, 30, app.Accent);
        r.Circle(Size / 2f - 10, Size * 0.5f, 9, new Rgb(255, 255, 255), 0.7f);
        return r;
    }
}
