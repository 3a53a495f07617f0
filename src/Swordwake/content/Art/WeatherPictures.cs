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
        // Each flake has a grey edge, so it still shows against a white sky.
        yield return ArtPicture.Centred("snow1", """
            zs
            """);
        yield return ArtPicture.Centred("snow2", """
            zw
            ss
            """);
        yield return ArtPicture.Centred("snow3", """
            .z.
            zws
            .s.
            """);
    }
}
