using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests;

/// <summary>Scenes on the test machine, stepped at the headless host's fixed 1/60 s.</summary>
public static class EngineFixture
{
    public const float Frame = 1f / 60f;

    public static Scene NewScene(int seed = 1) => new(TestServices.Fresh(), seed);

    public static void StepFrames(this Scene scene, int frames)
    {
        for (int i = 0; i < frames; i++) scene.Step(Frame);
    }
}
