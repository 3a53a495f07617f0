using BenchmarkDotNet.Attributes;
using Content.Art;
using Content.Scenes;

namespace Swordwake.Benchmarks;

/// <summary>
/// Making the pictures: all of the game's (done off the main thread while the loading scene plays, which
/// must stay well inside the hero's loading animation) and the loading scene's few (done on the main thread).
/// </summary>
[MemoryDiagnoser]
public class ArtBuildBenchmark
{
    [Benchmark]
    public GameArt GameScenePictures() => GameArt.Build();

    [Benchmark]
    public GameArt LoadingScenePictures() => GameArt.BuildLoading(LoadingScene.PixelsPerUnit);
}
