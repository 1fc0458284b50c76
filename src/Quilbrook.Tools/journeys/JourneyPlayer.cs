/*
 * Reads steps line by line, plays each on the driven client and answers with any output and a
 * closing done or failed line. Do cuts off a "within" limit, offers the step to Prepare and
 * otherwise begins the client and picks a case by its words. Pointer steps get their position from
 * PlaceOf or EndOf, and waiting runs through Await, which steps the client until a condition holds
 * or the patience set by Do runs out. Input takes effect only as the client steps, so most input
 * goes through Feed, which steps until it is consumed.
 */
using System.Text;
using GameLoad;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Desktop;
using Quilbrook.Tutorial;

namespace Quilbrook.Tools;

/// <summary>Does a player's steps on the client, through the same input and hit test as the mouse and the keyboard.</summary>
internal sealed class JourneyPlayer(DrivenClient client)
{
    /// <summary>Game seconds that a step waits for its target unless it says "within".</summary>
    private const float Patience = 30f;

    /// <summary>The client refuses a second click for 0.2 s.</summary>
    private const float ReactionTime = 0.3f;

    private const int DragFrames = 20;

    /// <summary>
    /// Set anew by Do for each step and read by Await, so a "within" limit never carries over to
    /// the next step.
    /// </summary>
    private float patience;

    /// <summary>One for the whole run, so that a screen that nothing changes is seen also across several steps.</summary>
    private Monkey? monkey;

    /// <summary>
    /// A StepFailure or FormatException is answered and the loop reads on; any other exception
    /// leaves the method.
    /// </summary>
    public void Serve(TextReader steps, TextWriter answers)
    {
        while (steps.ReadLine() is { } line)
        {
            try
            {
                Do(new JourneyStep(line, "").Words, answers);
                answers.WriteLine(ClientProcess.Done);
            }
            catch (Exception failure) when (failure is StepFailure or FormatException)
            {
                client.Picture("failure");
                answers.WriteLine($"{failure.Message}\n{ScreenReport.Describe()}\n{ClientProcess.Failed}");
            }
            // Stands after the catch, so that an end step that failed ends the loop too.
            if (line == ClientProcess.EndStep)
                return;
        }
    }

    /// <summary>
    /// Cuts a trailing limit off first: "click A within 5" runs as "click A" with a patience of 5
    /// s.
    /// </summary>
    private void Do(string[] words, TextWriter answers)
    {
        (words, patience) = words is [.. var step, "within", var limit] ? (step, Invariant.Parse<float>(limit)) : (words, Patience);
        // These steps return before client.Begin(), since they may come before the game starts.
        if (Prepare(words))
            return;
        client.Begin();
        switch (words)
        {
            // Must stand before the plain click, which would take "until" as part of its target.
            // "click A until B C" gives target A and condition B C; with no word before "until",
            // the plain click gets it.
            case ["click", .. var rest] when Array.IndexOf(rest, "until") is > 0 and var until:
                ClickUntil(Target.Parse(rest[..until]), rest[(until + 1)..]);
                break;
            case ["click", .. var target]:
                Click(PlaceOf(target), holdFor: 0f);
                break;
            case ["double", "click", .. var target]:
                DoubleClick(PlaceOf(target));
                break;
            case ["hold", .. var target, "for", var seconds]:
                Click(PlaceOf(target), Invariant.Parse<float>(seconds));
                break;
            // Splits at the first "to": "drag A to by 10 0" starts at A and ends at "by 10 0".
            case ["drag", .. var ends] when ends.IndexOf("to") is > 0 and var to:
                Drag(ends[..to], ends[(to + 1)..]);
                break;
            // Leaves the button down, so that "move to" and "release" in later steps can finish a
            // drag.
            case ["press", .. var target]:
                PressAt(PlaceOf(target));
                break;
            case ["move", "to", .. var to]:
                MoveTo(EndOf(Input.Pointer, to));
                break;
            case ["release"]:
                Feed(() => Input.Release(Key.MouseLeft));
                break;
            case ["wheel", var notches, "over", .. var target]:
                Wheel(PlaceOf(target), Invariant.Parse<float>(notches));
                break;
            case ["type", var text]:
                Feed(() => Input.Type(JourneyStep.Unquote(text)));
                break;
            case ["clear"]:
                Clear();
                break;
            case ["key", var key]:
                Feed(() => Input.Tap(ValueReader.Read(typeof(Key), key) is Key named ? named : Key.None));
                break;
            case ["back", "until", .. var condition]:
                Until(() => Feed(() => Input.Tap(Key.Escape)), condition);
                break;
            case ["back"]:
                Feed(() => Input.Tap(Key.Escape));
                break;
            case ["wait", "for", .. var condition]:
                Await(Conditions.Parse(condition, client), condition);
                break;
            case ["wait", var seconds]:
                client.Step(Invariant.Parse<float>(seconds));
                break;
            case ["expect", .. var condition]:
                Expect(condition);
                break;
            case ["substitute", var key, var text]:
                AssetLoader.AddCaching(key, new TextAsset(Encoding.UTF8.GetBytes(JourneyStep.Unquote(text))), CachingType.Immortality);
                break;
            case ["tutorial", var index, .. var from]:
                PlayTutorial(int.Parse(index), from is ["step", var number] ? int.Parse(number) : 1);
                break;
            case ["picture", var name]:
                client.Picture(name);
                break;
            case ["report"]:
                answers.WriteLine(ScreenReport.Describe());
                break;
            case ["seed", var seed]:
                Rng.Seed(Invariant.Parse<int>(seed));
                break;
            case ["note", var path]:
                client.Note(path);
                break;
            case ["print", var path]:
                answers.WriteLine($"{path} = {ValueProbe.Read(path)}");
                break;
            case ["monkey", var seconds, var start]:
                // The start number counts only for the step that creates the monkey; later ones go
                // on with the same instance and ignore theirs.
                answers.WriteLine((monkey ??= new Monkey(client, int.Parse(start))).Play(Invariant.Parse<float>(seconds)));
                break;
            case ["measure", var what]:
                answers.WriteLine(Gauges.Read(what, client));
                break;
            case ["sent"]:
                answers.WriteLine(client.Sent);
                break;
            case ["holdings"]:
                answers.WriteLine(Holdings.OfClient());
                break;
            case ["settled"]:
                answers.WriteLine(client.IsSettled);
                break;
            case [ClientProcess.EndStep]:
                client.End();
                answers.WriteLine(client.Sent);
                break;
            default:
                // Serve catches this, so an unknown step is answered as failed and the next one
                // still runs.
                throw new FormatException("Unknown step.");
        }
    }

    /// <summary>The steps that may come before the game starts.</summary>
    private bool Prepare(string[] words)
    {
        switch (words)
        {
            case ["setting", var name, var value]:
                client.Set(name, JourneyStep.Unquote(value));
                return true;
            case ["size", var size]:
                client.Resize(Launcher.ParseSize(size) ?? throw new FormatException("A size reads WIDTHxHEIGHT."));
                return true;
            case ["allow", "error", var text]:
                client.AllowedErrors.Add(JourneyStep.Unquote(text));
                return true;
            case ["real", "time", .. var off]:
                // Only the single word "off" turns it off; "real time" alone turns it on.
                client.KeepRealTime(off is not ["off"]);
                return true;
            case ["open", var scene]:
                client.Begin(scene);
                return true;
            case ["ready"]:
                client.Ready();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Starts a tutorial at a step, counted from 1, on the screen that the game stands on, as a trigger would.</summary>
    private void PlayTutorial(int index, int step)
    {
        // A data manager that does not exist yet fails here as well, just like an unknown index.
        if (NDataManager.sm_Instance?.FindTutoData(index) is null)
            throw new StepFailure($"The tables know no tutorial {index}.");
        NTutorialManagerGui.PlayTutorial(index, step);
        client.Step(ReactionTime);
    }

    /// <summary>
    /// Tests the condition before the clock, so one that already holds passes without a frame, even
    /// with no patience. From 100 s with a patience of 30, it throws at the first failed test at
    /// 130 s or later.
    /// </summary>
    private void Await(Func<bool> condition, string[] wording)
    {
        for (var end = Clock.RealTime + patience; !condition(); client.Step())
            if (Clock.RealTime >= end)
                throw new StepFailure($"After {patience} s still waiting for {string.Join(' ', wording)}{Conditions.Actual(wording)}.");
    }

    /// <summary>
    /// Tests once, without stepping the client; "wait for" is the step that gives the condition
    /// time.
    /// </summary>
    private void Expect(string[] condition)
    {
        if (!Conditions.Parse(condition, client)())
            throw new StepFailure($"That is not so{Conditions.Actual(condition)}.");
    }

    /// <summary>Waits until the pointer can reach a target and it holds still, as a player waits for a dialog to pop up.</summary>
    private Vector2 PlaceOf(string[] words)
    {
        var target = Target.Parse(words);
        Vector2? last = null;
        Await(
            () =>
            {
                // Holds once two tests in a row find the target less than 2 apart: from x 100 to
                // 101 passes, to 103 waits on. The first test has no earlier place, so at least
                // one frame is stepped.
                var before = last;
                last = target.Reach();
                return before is { } earlier && last is { } now && Vector2.Distance(earlier, now) < 2f;
            },
            ["a way to reach", .. words]
        );
        // Await returns only after a test that found a place, so this is not null.
        return last!.Value;
    }

    private void Click(Vector2 place, float holdFor)
    {
        PressAt(place);
        client.Step(holdFor);
        Feed(() => Input.Release(Key.MouseLeft));
    }

    /// <summary>
    /// The first release skips Feed, whose closing pause of 0.3 s would part the two clicks.
    /// </summary>
    private void DoubleClick(Vector2 place)
    {
        PressAt(place);
        Input.Release(Key.MouseLeft);
        client.Step();
        Click(place, holdFor: 0f);
    }

    /// <summary>Pages through a sequence whose length is left to chance.</summary>
    private void ClickUntil(Target target, string[] condition) =>
        Until(
            () =>
            {
                // Does not wait as PlaceOf does: while the target is out of reach the turn passes
                // without a click, and the condition is tested again.
                if (target.Reach() is { } place)
                    Click(place, holdFor: 0f);
            },
            condition
        );

    /// <summary>Does a step again and again until the condition holds, as a player does where chance or a busy game decides how often.</summary>
    private void Until(Action again, string[] condition)
    {
        var isOver = Conditions.Parse(condition, client);
        Await(
            () =>
            {
                // The pause comes before the test, so that the last input can take effect; if the
                // condition holds by then, nothing more is pressed. The patience covers all
                // repeats together.
                client.Step(ReactionTime);
                if (!isOver())
                    again();
                return isOver();
            },
            condition
        );
    }

    private void Drag(string[] from, string[] to)
    {
        var start = PlaceOf(from);
        // Found before the press, so that a missing end fails while the button is still up.
        var end = EndOf(start, to);
        PressAt(start);
        MoveTo(end);
        Feed(() => Input.Release(Key.MouseLeft));
    }

    /// <summary>
    /// "by 10 0" at a screen scale of 2 ends 20 to the right of the start. Any other end is located
    /// at once, without waiting for it.
    /// </summary>
    private static Vector2 EndOf(Vector2 start, string[] to) =>
        to is ["by", var x, var y]
            ? start + Vector2.Parse($"{x} {y}") * Screen.Scale
            : Target.Parse(to).Locate() ?? throw new StepFailure($"{string.Join(' ', to)} is not on the screen.");

    private void MoveTo(Vector2 end)
    {
        var start = Input.Pointer;
        // Counts from 1, as the pointer is already at the start: the shares run from 0.05 to
        // exactly 1. Without the cast, integer division would give 0 until the last frame.
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            Input.MoveTo(Vector2.Lerp(start, end, frame / (float)DragFrames));
            client.Step();
        }
        client.Step(ReactionTime);
    }

    private void Wheel(Vector2 place, float notches)
    {
        Input.MoveTo(place);
        Feed(() => Input.TurnWheel(notches));
    }

    /// <summary>Empties the text input that has the keyboard.</summary>
    private void Clear()
    {
        // Control is held only around A, to select everything, and is up again before Backspace.
        // The closing Feed steps the frames for the whole sequence.
        Input.Press(Key.Control);
        Input.Tap(Key.A);
        Input.Release(Key.Control);
        Feed(() => Input.Tap(Key.Backspace));
    }

    /// <summary>
    /// Leaves the button down; the caller or a later step has to release it.
    /// </summary>
    private void PressAt(Vector2 place)
    {
        Input.MoveTo(place);
        Input.Press(Key.MouseLeft);
        client.Step();
    }

    /// <summary>
    /// Steps until the input is used up or a quit is requested, then pauses for longer than the
    /// client refuses a second click.
    /// </summary>
    private void Feed(Action input)
    {
        input();
        while (Input.IsBusy && !Platform.IsQuitRequested)
            client.Step();
        client.Step(ReactionTime);
    }
}
