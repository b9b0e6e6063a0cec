/*
 * Measures what one EngineLoop.Step costs when the behaviours and routines themselves do almost
 * nothing. Run builds the whole load first and steps untimed frames, so that one-off costs such as
 * JIT compilation stay out of the samples. It then times each further frame on its own and sorts
 * the times for the median, p99 and maximum. The verdict rests on the median alone.
 */
using System.Collections;
using System.Diagnostics;
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace Tavo.Bench;

/// <summary>Engine overhead per frame: 2,000 behaviours with an empty Update and 500 routines yielding every frame.</summary>
public static class FrameBench
{
    private const int Behaviours = 2000;
    private const int Routines = 500;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 2000;
    private const double GoalMilliseconds = 0.5;

    private sealed class Idle : Behaviour
    {
        protected override void Update()
        {
        }
    }

    private sealed class Looper : Behaviour
    {
        /// <summary>
        /// Each call makes a separate iterator, so one Looper can carry all the routines. The loop
        /// has no end, so their number stays the same while frames are timed.
        /// </summary>
        public static IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    public static void Run()
    {
        Tavo.Engine.Core.Debug.Enabled = false;
        EngineLoop.Start();
        Time.FixedStepMode = true;
        for (var i = 0; i < Behaviours; i++)
        {
            var go = new GameObject($"idle_{i}");
            // Every tenth object stays a root and the nine after it become its children: idle_27
            // goes under idle_20 (27 - 7). The parent has the lower number, so it already exists
            // when Find looks for it.
            if (i % 10 != 0)
            {
                go.Transform.SetParent(GameObject.Find($"idle_{i - i % 10}")!.Transform, false);
            }
            go.AddComponent<Idle>();
        }
        var looper = new GameObject("looper").AddComponent<Looper>();
        for (var i = 0; i < Routines; i++)
        {
            looper.StartCoroutine(Looper.Loop());
        }
        for (var i = 0; i < WarmupFrames; i++)
        {
            EngineLoop.Step(1f / 60);
        }
        var samples = new double[MeasuredFrames];
        var watch = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            EngineLoop.Step(1f / 60);
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(samples);
        var median = samples[samples.Length / 2];
        // Index 1980 of the 2,000 sorted samples, with 19 slower or equal ones after it.
        var p99 = samples[(int)(samples.Length * 0.99)];
        Console.WriteLine($"frame: {Behaviours} behaviours, {Routines} routines, {MeasuredFrames} frames");
        Console.WriteLine($"  median {median:F4} ms, p99 {p99:F4} ms, max {samples[^1]:F4} ms (goal: at most {GoalMilliseconds} ms)");
        Console.WriteLine(median <= GoalMilliseconds ? "  within the goal" : "  OVER the goal");
    }
}
