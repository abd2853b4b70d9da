/*
 * Builds a graph of an assembly's top-level types from its metadata and debug file. Read visits
 * each type definition, nested ones included, and lets ReadType gather the types it mentions and
 * the files it comes from; ReadBody does the same for the instructions of a method. The mentions
 * land in a set shared with a DefinitionCollector. Read then books them under the outermost type's
 * name and drops the types without a source file, so a graph is complete once Read returns.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The top-level types of a built assembly, the source files of each, and the assembly's own types that each one uses.</summary>
/// <remarks>
/// Read from the metadata and the portable debug file beside it, so it sees what the compiler made of the code: signatures, bodies,
/// attributes and the lambdas and iterators nested in a type all count for the type that wrote them.
/// </remarks>
internal sealed class TypeGraph
{
    // The debug record that names the files of a type without method bodies, such as an enumeration or an interface.
    private static readonly Guid s_TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>
    /// Two-byte instructions have a negative Value, as it is a signed short. The cast to ushort
    /// turns it into the key that ReadBody builds: ceq, the bytes FE 01, is found under 0xFE01.
    /// </summary>
    private static readonly Dictionary<ushort, OpCode> s_OpCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => (ushort)code.Value);

    private TypeGraph(Dictionary<string, SortedSet<string>> sources, Dictionary<string, SortedSet<string>> uses)
    {
        Sources = sources;
        Uses = uses;
    }

    /// <summary>For each type, the source files that declare it, with forward slashes.</summary>
    public IReadOnlyDictionary<string, SortedSet<string>> Sources { get; }

    /// <summary>For each type, the other types of the assembly that it uses.</summary>
    public IReadOnlyDictionary<string, SortedSet<string>> Uses { get; }

    /// <summary>
    /// The assembly needs a portable debug file of the same name beside it: Game.dll goes with
    /// Game.pdb. Opening throws if either is missing.
    /// </summary>
    public static TypeGraph Read(string assemblyPath)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        using var debug = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assemblyPath, ".pdb")));
        var metadata = pe.GetMetadataReader();
        var pdb = debug.GetMetadataReader();

        var sources = new Dictionary<string, SortedSet<string>>();
        var uses = new Dictionary<string, SortedSet<string>>();
        foreach (var handle in metadata.TypeDefinitions)
        {
            // A nested type has a definition of its own, so it comes round separately and adds to
            // the entry of the type that encloses it.
            var owner = NameOf(metadata, Outermost(metadata, handle));
            var files = Get(sources, owner);
            // The set is new for each definition, while the one from Get below gathers the uses of
            // the whole family of nested types.
            var found = new HashSet<TypeDefinitionHandle>();
            ReadType(pe, metadata, pdb, handle, new DefinitionCollector(metadata, found), files);
            var used = Get(uses, owner);
            foreach (var type in found)
            {
                used.Add(NameOf(metadata, Outermost(metadata, type)));
            }

            // Nested types fold into their owner, so a lambda's closure class would show as the
            // owner using itself. This runs for each definition because a later nested type can
            // bring the owner back.
            used.Remove(owner);
        }

        // The module's own pseudo-type and the compiler's helpers come from no source.
        foreach (var name in sources.Where(pair => pair.Value.Count == 0).Select(pair => pair.Key).ToList())
        {
            // ToList has copied the names, so the loop does not run over the map it shrinks. Other
            // types' sets may still hold a removed name: look a used name up with TryGetValue
            // instead of taking it for a key.
            sources.Remove(name);
            uses.Remove(name);
        }

        return new TypeGraph(sources, uses);
    }

    /// <summary>
    /// Adds to the collector's set and to files, and returns nothing. Both sets ignore duplicates,
    /// so the order of the steps does not matter.
    /// </summary>
    private static void ReadType(
        PEReader pe,
        MetadataReader metadata,
        MetadataReader pdb,
        TypeDefinitionHandle handle,
        DefinitionCollector collector,
        SortedSet<string> files)
    {
        var type = metadata.GetTypeDefinition(handle);
        // Interfaces and the module's pseudo-type have no base type.
        if (!type.BaseType.IsNil)
        {
            collector.Collect(type.BaseType);
        }

        foreach (var implementation in type.GetInterfaceImplementations())
        {
            collector.Collect(metadata.GetInterfaceImplementation(implementation).Interface);
        }

        CollectGenericConstraints(metadata, type.GetGenericParameters(), collector);
        CollectAttributes(type.GetCustomAttributes(), collector);
        foreach (var fieldHandle in type.GetFields())
        {
            var field = metadata.GetFieldDefinition(fieldHandle);
            field.DecodeSignature(collector, null);
            CollectAttributes(field.GetCustomAttributes(), collector);
        }

        foreach (var propertyHandle in type.GetProperties())
        {
            var property = metadata.GetPropertyDefinition(propertyHandle);
            property.DecodeSignature(collector, null);
            CollectAttributes(property.GetCustomAttributes(), collector);
        }

        foreach (var eventHandle in type.GetEvents())
        {
            collector.Collect(metadata.GetEventDefinition(eventHandle).Type);
        }

        foreach (var methodHandle in type.GetMethods())
        {
            var method = metadata.GetMethodDefinition(methodHandle);
            method.DecodeSignature(collector, null);
            CollectAttributes(method.GetCustomAttributes(), collector);
            CollectGenericConstraints(metadata, method.GetGenericParameters(), collector);
            // An address of zero means there is no body to read, as with abstract methods.
            if (method.RelativeVirtualAddress != 0)
            {
                ReadBody(metadata, pe.GetMethodBody(method.RelativeVirtualAddress), collector);
            }

            // The debug file numbers its method rows like the assembly does, so a handle from one
            // reader is valid in the other.
            var info = pdb.GetMethodDebugInformation(methodHandle);
            if (!info.Document.IsNil)
            {
                files.Add(FileName(pdb, info.Document));
            }
            else if (!info.SequencePointsBlob.IsNil)
            {
                // A method with sequence points but no document of its own spans several files,
                // and each point then names its file.
                foreach (var point in info.GetSequencePoints())
                {
                    files.Add(FileName(pdb, point.Document));
                }
            }
        }

        foreach (var infoHandle in pdb.GetCustomDebugInformation(handle))
        {
            var info = pdb.GetCustomDebugInformation(infoHandle);
            if (pdb.GetGuid(info.Kind) == s_TypeDocuments)
            {
                var blob = pdb.GetBlobReader(info.Value);
                // The value is a run of compressed row numbers in the document table with no count
                // in front, so it is read until nothing remains.
                while (blob.RemainingBytes > 0)
                {
                    files.Add(FileName(pdb, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())));
                }
            }
        }
    }

    /// <summary>
    /// Walks the instructions one by one. Each operand must be passed over by its exact size, or
    /// the next byte read as an instruction would come from the middle of an operand.
    /// </summary>
    private static void ReadBody(MetadataReader metadata, MethodBodyBlock body, DefinitionCollector collector)
    {
        if (!body.LocalSignature.IsNil)
        {
            metadata.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(collector, null);
        }

        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            int value = il.ReadByte();
            // 0xFE announces a two-byte instruction; the second byte completes the key.
            if (value == 0xFE)
            {
                value = 0xFE00 | il.ReadByte();
            }

            // Instructions without an operand match no case, and the reader already stands at the
            // next one.
            switch (s_OpCodes[(ushort)value].OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    // The operand is a metadata token whose top byte is the table and whose rest
                    // is the row: 0x02000005 is the fifth type definition.
                    collector.Collect(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many four-byte targets, so one with 3
                    // targets takes 4 + 12 bytes. The count must be read before the offset moves.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig or OperandType.InlineString
                    or OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }
    }

    /// <summary>
    /// An attribute counts through its constructor, which leads the collector to the attribute's
    /// type.
    /// </summary>
    private static void CollectAttributes(CustomAttributeHandleCollection attributes, DefinitionCollector collector)
    {
        foreach (var attribute in attributes)
        {
            collector.Collect(attribute);
        }
    }

    /// <summary>
    /// A constraint such as where T : Foo makes Foo a used type, even if no signature or body names
    /// it.
    /// </summary>
    private static void CollectGenericConstraints(
        MetadataReader metadata,
        GenericParameterHandleCollection parameters,
        DefinitionCollector collector)
    {
        foreach (var parameter in parameters)
        {
            foreach (var constraint in metadata.GetGenericParameter(parameter).GetConstraints())
            {
                collector.Collect(metadata.GetGenericParameterConstraint(constraint).Type);
            }
        }
    }

    private static TypeDefinitionHandle Outermost(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        // The handle trails one step behind outer, so it stops at the last type that is not nil:
        // for C in B in A it goes from C to B to A.
        for (var outer = metadata.GetTypeDefinition(handle).GetDeclaringType(); !outer.IsNil; outer = metadata.GetTypeDefinition(outer).GetDeclaringType())
        {
            handle = outer;
        }

        return handle;
    }

    private static string NameOf(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        // Metadata leaves the namespace of a nested type empty, so callers pass the outermost type
        // to get a full name.
        var type = metadata.GetTypeDefinition(handle);
        var space = metadata.GetString(type.Namespace);
        var name = metadata.GetString(type.Name);
        return space.Length == 0 ? name : $"{space}.{name}";
    }

    /// <summary>
    /// Forward slashes let LayerRule find its root folder in paths written on Windows too.
    /// </summary>
    private static string FileName(MetadataReader pdb, DocumentHandle document) =>
        pdb.GetString(pdb.GetDocument(document).Name).Replace('\\', '/');

    /// <summary>
    /// Stores the set it makes, so callers add straight into the map. An entry exists even if
    /// nothing is added, which is how Read finds types without files.
    /// </summary>
    private static SortedSet<string> Get(Dictionary<string, SortedSet<string>> map, string key)
    {
        if (!map.TryGetValue(key, out var set))
        {
            map[key] = set = new SortedSet<string>(StringComparer.Ordinal);
        }

        return set;
    }
}
