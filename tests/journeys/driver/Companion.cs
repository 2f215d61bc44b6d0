using System.Diagnostics;
using System.Text.Json;
using Velmora.Service;
using Velmora.Service.Accounts;

namespace Velmora.Journeys;

/// <summary>
/// Another game, in a process of its own, that uses this journey's service. It runs its frames only when the journey hands
/// them over, so both keep one clock. It can be killed and started again on the same data.
/// </summary>
internal sealed class Companion(JourneyRun run, string name) : IDisposable
{
    private Process? process;
    private CompanionSignIn? signIn;
    private bool isScriptOver;
    private double? killShare;
    private TimeSpan lastStepTime = TimeSpan.FromMilliseconds(1);

    /// <summary>What its script and the journey's tell each other.</summary>
    public Messages Messages { get; } = new(new Player(run));

    public int UserId { get; private set; }

    public bool IsRunning => process is not null;

    /// <summary>Where its game keeps its data, under "player".</summary>
    public string Folder => Path.Combine(run.Folder, name);

    /// <summary>Makes a guest's account with the starter cards, which the next start is signed in to.</summary>
    public void SignUp(Action<Transaction, int>? prepare = null) => run.Service.Get<Database>().Run(db =>
    {
        UserId = run.Service.Get<SignIn>().CreateAccount(db, []);
        prepare?.Invoke(db, UserId);
        var teamName = run.Service.Get<Users>().Get(db, UserId).TeamName;
        signIn = new CompanionSignIn(UserId, run.Service.Get<Tokens>().Issue(db, UserId), teamName);
    });

    /// <summary>
    /// Starts the process on a script: a static method that begins with <see cref="Player.StartAtHome"/> and leaves the
    /// service's objects alone. Its game runs on when the script is over. A failure of it fails the journey.
    /// </summary>
    public void Start(Func<Player, Task> script)
    {
        if (process is not null || !script.Method.IsStatic)
        {
            throw new JourneyException($"{name} plays one script at a time, and that must be a static method.");
        }

        var start = new ProcessStartInfo(Environment.ProcessPath!, [CompanionLink.Command])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        (process, isScriptOver) = (Process.Start(start)!, false);
        Send(new CompanionStart(
            run.Name, script.Method.DeclaringType!.FullName!, script.Method.Name, Folder, run.ShotFolder,
            run.Service.Address, run.Clock.GetUtcNow(), signIn));
        signIn = null;
    }

    /// <summary>Waits for the end of its script.</summary>
    public Task Finish(float patience = Player.Patience) =>
        new Player(run).Until(() => isScriptOver, $"{name} to finish", patience);

    /// <summary>Ends the process without warning, as a crash would.</summary>
    public void Kill()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    /// <summary>
    /// Kills it while it runs the next frames that it is handed, after this share of the time that its last frames took:
    /// in the middle of whatever it does then, such as writing a file.
    /// </summary>
    public void KillDuringNextStep(double share) => killShare = share;

    public void Dispose() => Kill();

    /// <summary>Has it run the frames that the journey runs next, and blocks until it has.</summary>
    public void Step()
    {
        if (process is null)
        {
            return;
        }

        Send(new CompanionStep(run.Clock.GetUtcNow(), Messages.TakeOutgoing()));
        var started = Stopwatch.GetTimestamp();
        if (killShare is { } share)
        {
            killShare = null;
            var moment = lastStepTime * share;
            SpinWait.SpinUntil(() => Stopwatch.GetElapsedTime(started) >= moment);
            Kill();
            return;
        }

        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(CompanionLink.ReportMark, StringComparison.Ordinal))
            {
                var report = JsonSerializer.Deserialize<CompanionReport>(line[CompanionLink.ReportMark.Length..])!;
                Messages.Deliver(report.Messages);
                isScriptOver = report.IsScriptOver;
                lastStepTime = Stopwatch.GetElapsedTime(started);
                return;
            }

            Console.WriteLine($"{name}| {line}");
        }

        throw new JourneyException($"The game of {name} has failed; its own account is above.");
    }

    private void Send<T>(T line) => process!.StandardInput.WriteLine(JsonSerializer.Serialize(line));
}
