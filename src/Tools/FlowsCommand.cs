using System.CommandLine;
using System.Reflection;

namespace Velto.Tools;

/// <summary>
/// "flows": which of the game's source files a flow passes through. The game's assembly is copied
/// with a probe at the start of every method and played headless in the real first scene: a tap
/// on START up to the runner on its first piece, a deadly gate up to the second-chance screen, and a
/// second chance from WATCH AD up to the runner on its piece again. A call counts when the same screen left alone for a second did not make it
/// from the same engine callback, so the per-frame polling of the screen is left out.
/// </summary>
public static class FlowsCommand
{
    public static readonly string[] Flows = [FlowScript.Start, FlowScript.Death, FlowScript.SecondChance];

    public static Command Create()
    {
        var flow = new Option<string?>("--flow") { Description = "Trace one flow only" };
        flow.AcceptOnlyFromAmong(Flows);
        var calls = new Option<bool>("--calls") { Description = "Also list the calls from one file to another" };
        var methods = new Option<bool>("--methods") { Description = "Also list the methods run in each file" };
        var command = new Command("flows", "List the game's source files a tap on START, a death and a second chance's ad pass through") { flow, calls, methods };
        command.SetAction(result => Run(result.GetValue(flow), result.GetValue(calls), result.InvocationConfiguration.Output, result.GetValue(methods),
            result.InvocationConfiguration.Error));
        return command;
    }

    /// <summary>Traces the flows and writes their files; 1 with the reason when a flow could not be played to its end.</summary>
    public static int Run(string? only, bool listCalls, TextWriter output, bool listMethods = false, TextWriter? error = null)
    {
        try
        {
            Trace(only, listCalls, listMethods, output);
            return 0;
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            (error ?? Console.Error).WriteLine($"The flow could not be played: {inner.GetType().Name}: {inner.Message}");
            return 1;
        }
    }

    private static void Trace(string? only, bool listCalls, bool listMethods, TextWriter output)
    {
        FlowMethods methods = FlowInstrumenter.Instrument(Path.Combine(AppContext.BaseDirectory, "Velto.Game.dll"));
        var context = new FlowLoadContext(methods.Image);
        try
        {
            MethodInfo trace = context.LoadFromAssemblyPath(typeof(FlowsCommand).Assembly.Location)
                .GetType(typeof(FlowScript).FullName!)!.GetMethod(nameof(FlowScript.Trace))!;
            string data = new SimulationOptions().PackagedData;
            foreach (string flow in Flows)
            {
                if (only is not null && only != flow) continue;
                var packed = (long[][])trace.Invoke(null, [flow, methods.Tokens, data])!;
                FlowReport.Of(methods, Unpack(packed[0]), Unpack(packed[1])).Write(flow, output, listCalls, listMethods);
            }
        }
        finally
        {
            context.Unload();
        }
    }

    private static List<FlowCall> Unpack(long[] packed)
    {
        var calls = new List<FlowCall>(packed.Length);
        foreach (long p in packed) calls.Add(FlowCall.Unpack(p));
        return calls;
    }
}
