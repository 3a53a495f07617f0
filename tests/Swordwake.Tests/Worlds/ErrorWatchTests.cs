using global::Platform.Engine;

namespace Swordwake.Tests.Worlds;

/// <summary>The check every test world makes at its end: errors fail a test unless the test names them, and a named one must come.</summary>
public sealed class ErrorWatchTests
{
    public static TheoryData<string[], string[], bool> Cases => new()
    {
        // errors logged, errors the test expects, whether the test passes
        { [], [], true },
        { ["Hero.Update threw NullReferenceException"], [], false },
        { ["Audio Manager (AudioManager).Awake threw ArgumentException: the sound table holds 'Coin' twice"], ["'Coin' twice"], true },
        { [], ["'Coin' twice"], false },
        { ["the sound table holds 'Coin' twice", "GameManager.UpdateProgressBar threw"], ["'Coin' twice"], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_test_fails_on_an_error_it_does_not_name_and_on_a_named_one_that_never_comes(string[] logged, string[] expected, bool passes)
    {
        var logger = new Logger(null, capture: true);
        logger.Write(LogLevel.Warning, "a warning is no error");
        foreach (var line in logged) logger.Write(LogLevel.Error, line);
        var watch = new ErrorWatch(logger);
        foreach (var text in expected) watch.Expect(text, "named by the test");

        var failure = Record.Exception(watch.Check);

        Assert.Equal(passes, failure is null);
    }
}
