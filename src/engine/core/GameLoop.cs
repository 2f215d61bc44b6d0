/*
 * Drives each frame in a fixed order: clock and input, due tasks, fixed steps, updates, routines,
 * late updates, layout, and last the end-of-frame work and destruction. Start must come before the
 * first Tick, as it sets the data folder and the clock that frames are timed by. Between ticks,
 * unsteppedTime carries over the time that was too short for a fixed step.
 */
using Velmora.Engine.UI;

namespace Velmora.Engine;

/// <summary>The engine's heartbeat. A host starts it, ticks it once a frame, draws after each tick, and stops it.</summary>
public static class GameLoop
{
    private static readonly SpareTimeCollector Collector = new();
    private static float unsteppedTime;

    public static void Start(string dataFolder, TimeProvider clock)
    {
        Directory.CreateDirectory(dataFolder);
        MainThread.Adopt();
        Application.DataFolder = dataFolder;
        Time.Start(clock);
        Input.Reset();
        Pointer.Reset();
        Atlas.Reset();
        CrashReports.Start();
        Preferences.Load();
    }

    public static void Tick()
    {
        MainThread.Adopt();
        // Comes before the pointer's handlers and the due tasks, so what they post waits for the
        // next frame.
        MainThread.BeginFrame();
        Collector.BeginTick();
        Time.BeginFrame();
        Input.BeginFrame();
        Guard.Run(Pointer.Deliver);

        using (FrameProfile.Measure("resumed tasks"))
        {
            MainThread.RunDue();
        }

        using (FrameProfile.Measure("updates"))
        {
            HookScheduler.RunStarts();
            RunFixedSteps();
            HookScheduler.Update.Run();
            Routine.ResumeAll(atEndOfFrame: false);
            HookScheduler.RunStarts();
            HookScheduler.LateUpdate.Run();
            HookScheduler.RunStarts();
        }

        using (FrameProfile.Measure("layout"))
        {
            Canvas.SettleAll();
        }

        using (FrameProfile.Measure("end of frame"))
        {
            Routine.ResumeAll(atEndOfFrame: true);
            Frames.ResumeAtEnd();
            EngineObject.FinishDestroying();
        }

        Collector.EndTick();
    }

    /// <summary>Tells every component that the application quits, then destroys them all.</summary>
    public static void Stop()
    {
        Scenes.Broadcast(static component => component.OnApplicationQuit());
        // Destroying a root may change Scenes.Roots, so the loop walks a copy.
        foreach (var root in Scenes.Roots.ToArray())
        {
            root.Destroy();
        }

        EngineObject.FinishDestroying();
    }

    private static void RunFixedSteps()
    {
        // Runs as many whole steps as the time allows: from nothing carried over, 0.05 s gives two
        // steps of 0.02 and keeps about 0.01, while 0.01 s gives none.
        for (unsteppedTime += Time.DeltaTime; unsteppedTime >= Time.FixedDeltaTime; unsteppedTime -= Time.FixedDeltaTime)
        {
            HookScheduler.FixedUpdate.Run();
            Physics.UpdateTriggers();
        }
    }
}
