/*
 * Enables the runtime's verbose JIT events once their source appears; after that each method-load
 * event adds one line to Names, but only while On is true.
 */
using System.Diagnostics.Tracing;

namespace PlayTown.Bench;

/// <summary>Names of the methods the runtime compiles while it listens (to see what a warm-up missed).</summary>
public sealed class JitNames : EventListener
{
    public readonly List<string> Names = new();
    public volatile bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x10); // JIT
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName is not "MethodLoadVerbose_V1" and not "MethodLoadVerbose_V2" and not "MethodLoadVerbose") return;
        // A field the event lacks gives index -1 and so an empty string.
        string Get(string n) { int i = e.PayloadNames?.IndexOf(n) ?? -1; return i >= 0 ? e.Payload?[i]?.ToString() ?? "" : ""; }
        // Events can arrive on several threads at once, so code reading Names while listening
        // needs this lock too.
        lock (Names) Names.Add(Get("MethodNamespace") + "::" + Get("MethodName") + " " + Get("MethodSignature"));
    }
}
