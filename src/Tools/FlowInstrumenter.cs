/*
 * Rewrites a compiled assembly in memory so that each method with a body first passes its own
 * number to a static delegate, and works out which source file each method belongs to. Instrument
 * drives it all: it lists the methods, adds the probe type, inserts the calls, writes the image
 * and reads it back to pair metadata tokens with numbers. A method's number is its position in
 * that first list and indexes the names and files alike. FlowRecorder later sets the delegate and
 * uses the token table to recognise stack frames.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Velto.Tools;

/// <summary>
/// Makes a copy of the game's assembly in which every method begins by reporting itself to a
/// probe, and notes for each method the source file it is written in (from the debug symbols).
/// </summary>
internal static class FlowInstrumenter
{
    /// <summary>
    /// FlowRecorder finds the type and its field by these names through reflection, so both sides
    /// must share them.
    /// </summary>
    public const string ProbeType = "FlowProbe";
    public const string SinkField = "Sink";
    private const string GameFolder = "src/Game/";
    private const string GeneratedFolder = "obj/";

    public static FlowMethods Instrument(string assemblyPath)
    {
        // Reading fails without debug symbols, which the file lookup depends on; InMemory keeps
        // the assembly's file from being held open.
        var read = new ReaderParameters { ReadSymbols = true, InMemory = true };
        using ModuleDefinition module = ModuleDefinition.ReadModule(assemblyPath, read);
        // The list is taken before the probe is added, so Hit gets no call to itself, which would
        // recurse without end.
        List<MethodDefinition> methods = Bodies(module);
        // FlowCall packs each number into 16 bits and stores the caller plus one: with 65535
        // methods the last index is 65534, and its stored caller 65535 still fits.
        if (methods.Count > FlowCall.MaxMethods) throw new InvalidOperationException($"{methods.Count} methods are more than a probe tells apart");
        MethodDefinition hit = AddProbe(module);
        var names = new string[methods.Count];
        var files = new string?[methods.Count];
        for (int i = 0; i < methods.Count; i++)
        {
            names[i] = methods[i].DeclaringType.FullName + "." + methods[i].Name;
            files[i] = FileOf(methods[i]);
            ILProcessor il = methods[i].Body.GetILProcessor();
            // Existing branches keep pointing at this instruction, so a loop back to the method's
            // start does not report again.
            Instruction first = methods[i].Body.Instructions[0];
            // The long form carries the number as an int operand, which Tokens reads back; short
            // forms such as ldc.i4.0 have no operand and would be missed.
            il.InsertBefore(first, il.Create(OpCodes.Ldc_I4, i));
            il.InsertBefore(first, il.Create(OpCodes.Call, hit));
        }
        using var image = new MemoryStream();
        module.Write(image);
        byte[] bytes = image.ToArray();
        return new FlowMethods(bytes, names, files, Tokens(bytes, hit.Name));
    }

    private static List<MethodDefinition> Bodies(ModuleDefinition module)
    {
        var found = new List<MethodDefinition>();
        foreach (TypeDefinition type in module.GetTypes())
            foreach (MethodDefinition m in type.Methods)
                if (m.HasBody && m.Body.Instructions.Count > 0) found.Add(m);
        return found;
    }

    // static class FlowProbe { public static Action<int> Sink; public static void Hit(int i) { Sink?.Invoke(i); } }
    private static MethodDefinition AddProbe(ModuleDefinition module)
    {
        TypeReference action = module.ImportReference(typeof(Action<int>));
        var probe = new TypeDefinition("", ProbeType, TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed | TypeAttributes.Class,
            module.TypeSystem.Object);
        var sink = new FieldDefinition(SinkField, FieldAttributes.Public | FieldAttributes.Static, action);
        probe.Fields.Add(sink);
        var hit = new MethodDefinition("Hit", MethodAttributes.Public | MethodAttributes.Static | MethodAttributes.HideBySig, module.TypeSystem.Void);
        hit.Parameters.Add(new ParameterDefinition(module.TypeSystem.Int32));
        ILProcessor il = hit.Body.GetILProcessor();
        // Made ahead of its place because the branch needs its target; with no sink set, Hit jumps
        // here and does nothing.
        Instruction end = il.Create(OpCodes.Ret);
        il.Emit(OpCodes.Ldsfld, sink);
        il.Emit(OpCodes.Brfalse_S, end);
        il.Emit(OpCodes.Ldsfld, sink);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Callvirt, module.ImportReference(typeof(Action<int>).GetMethod("Invoke")));
        il.Append(end);
        probe.Methods.Add(hit);
        module.Types.Add(probe);
        return hit;
    }

    // Writing renumbers the methods, so the written image is read back: each method's number is the one its probe call carries.
    private static Dictionary<int, int> Tokens(byte[] image, string hitName)
    {
        var tokens = new Dictionary<int, int>();
        using var stream = new MemoryStream(image);
        using ModuleDefinition module = ModuleDefinition.ReadModule(stream);
        foreach (TypeDefinition type in module.GetTypes())
            foreach (MethodDefinition m in type.Methods)
            {
                // Only a body opening with the number and the probe call gets an entry. Hit itself
                // opens with a field load, so the recorder skips its frame as unknown.
                if (!m.HasBody || m.Body.Instructions.Count < 2) continue;
                Instruction first = m.Body.Instructions[0], second = m.Body.Instructions[1];
                if (second.OpCode == OpCodes.Call && second.Operand is MethodReference r && r.Name == hitName && r.DeclaringType.Name == ProbeType
                    && first.Operand is int index)
                    tokens[m.MetadataToken.ToInt32()] = index;
            }
        return tokens;
    }

    // The file of the method's first line; a method without lines (an automatic property) takes its type's one file.
    private static string? FileOf(MethodDefinition method)
    {
        if (Document(method) is { } own) return own;
        // Lambdas and iterators live in nested types, so the search covers the outermost type and
        // everything inside it.
        TypeDefinition type = method.DeclaringType;
        while (type.DeclaringType is not null) type = type.DeclaringType;
        string? only = null;
        foreach (MethodDefinition m in AllMethods(type))
        {
            string? doc = Document(m);
            if (doc is null) continue;
            // A type spread over two files gives no answer rather than a guess, and FlowReport
            // counts calls to such a method as unplaced.
            if (only is not null && only != doc) return null;
            only = doc;
        }
        return only;
    }

    private static IEnumerable<MethodDefinition> AllMethods(TypeDefinition type)
    {
        foreach (MethodDefinition m in type.Methods) yield return m;
        foreach (TypeDefinition nested in type.NestedTypes)
            foreach (MethodDefinition m in AllMethods(nested)) yield return m;
    }

    private static string? Document(MethodDefinition method)
    {
        if (!method.DebugInformation.HasSequencePoints) return null;
        foreach (SequencePoint point in method.DebugInformation.SequencePoints)
        {
            // Hidden points mark instructions without a source line; the first visible one decides
            // the file.
            if (point.IsHidden) continue;
            string url = point.Document.Url.Replace('\\', '/');
            int at = url.LastIndexOf(GameFolder, StringComparison.Ordinal);
            if (at < 0) return null;
            string file = url[(at + GameFolder.Length)..];
            // Code a generator wrote into the build's folder (the JSON serializers) is no file a reader follows.
            return file.StartsWith(GeneratedFolder, StringComparison.Ordinal) ? null : file;
        }
        return null;
    }
}
