namespace Kestrelvane.Duskwarden.Tests;

/// <summary>A test on a freshly started engine with empty content. The engine is process-wide, so these run one at a time.</summary>
[Collection(nameof(EngineTest))]
public abstract class EngineTest : IDisposable
{
    private readonly TemporaryFolder m_Content = new();

    protected EngineTest()
    {
        GameDriver.ExtraAssemblies = [typeof(EngineTest).Assembly];
        Driver = new GameDriver(contentFolder: m_Content.Path);
    }

    protected GameDriver Driver { get; }

    public void Dispose()
    {
        Driver.Dispose();
        m_Content.Dispose();
        GC.SuppressFinalize(this);
        Driver.FailOnErrors();
    }

    protected void Step(int frames = 1) => Driver.Step(frames);

    protected void ExpectError(string text) => Driver.ExpectError(text);

    /// <summary>Adds a content file; the path includes its extension.</summary>
    protected static void WriteContent(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Content.PathOf(path))!);
        File.WriteAllText(Content.PathOf(path), text);
    }

    /// <summary>Makes a copy of a template written in the test.</summary>
    protected static Node Spawn(string yaml)
    {
        var id = $"spawned-{Guid.NewGuid():N}";
        WriteContent($"{id}.yaml", yaml);
        return Content.Load<Template>(id).Instantiate();
    }

    /// <summary>The bytes that some frames allocate once the code is warm.</summary>
    protected static long BytesAllocatedBy(Action frame, int frames = 30)
    {
        long before = 0;
        for (var i = -frames; i < frames; i++)
        {
            before = i == 0 ? GC.GetAllocatedBytesForCurrentThread() : before;
            frame();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
