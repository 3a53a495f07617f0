namespace Content.Art;

/// <summary>Weather particles: "rain1", "rain2" (slanting streaks) and "snow1".."snow3" (flakes of three sizes).</summary>
public static class WeatherPictures
{
    public static IEnumerable<ArtPicture> All()
    {
        yield return ArtPicture.Centred("rain1", """
            ...c
            ..c.
            ..s.
            .s..
            s...
            """);
        yield return ArtPicture.Centred("rain2", """
            ..c
            .s.
            s..
            """);
        yield return ArtPicture.Centred("snow1", "z");
        yield return ArtPicture.Centred("snow2", """
            wz
            zw
            """);
        yield return ArtPicture.Centred("snow3", """
            .w.
            wzw
            .w.
            """);
    }
}
