/*
 * Turns a compiled assembly into lists of rule violations that a test can print. One entry point
 * filters the assembly's reference list; the other, Offences, asks the portable PDB which methods
 * have lines under a source folder, collects what each method and its declaring type name, and
 * puts each result to the caller's predicate. Method bodies are read as raw IL: MemberTokens walks
 * the bytes, and reflection resolves the tokens it yields. Expand breaks composite types apart so
 * that the predicate sees their element and argument types too. The only shared state is a
 * read-only opcode table.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Game.Tests.TestSupport;

/// <summary>
/// Reads the layout rules off compiled assemblies: what an assembly references, and which types and members the code
/// compiled from one source folder names (signatures and method bodies, found through the assembly's portable PDB).
/// </summary>
internal static class CompiledRules
{
    /// <summary>
    /// Keyed by the signed 16-bit encoding, so two-byte opcodes have negative keys; MemberTokens
    /// must build its lookup value the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The names of the assemblies <paramref name="assembly"/> references that <paramref name="banned"/> refuses.</summary>
    public static List<string> BannedReferences(Assembly assembly, Func<string, bool> banned) =>
        [.. assembly.GetReferencedAssemblies().Select(a => a.Name ?? string.Empty).Where(banned)];

    /// <summary>
    /// "Method: what it names" for each type or member that code compiled from <paramref name="folder"/> (a path
    /// below the repository, with '/') names and <paramref name="offends"/> refuses; a single line saying so when
    /// nothing of the assembly was compiled from that folder, so a moved or missing folder does not pass unseen.
    /// </summary>
    public static List<string> Offences(Assembly assembly, string folder, Func<MemberInfo, bool> offends)
    {
        var methods = MethodsFrom(assembly, folder);
        // An empty result would read as a pass, so a folder that matches nothing is itself
        // reported as an offence.
        if (methods.Count == 0)
        {
            return [$"nothing in {assembly.GetName().Name} is compiled from {folder}"];
        }
        // Removes the repeats that arise when a method names the same thing several times, and
        // keeps the output in a stable, culture-independent order.
        var offences = new SortedSet<string>(StringComparer.Ordinal);
        var typesSeen = new HashSet<Type>();
        foreach (var method in methods)
        {
            var where = $"{method.DeclaringType?.FullName}.{method.Name}";
            foreach (var named in Named(method))
            {
                if (offends(named))
                {
                    offences.Add($"{where}: {Describe(named)}");
                }
            }
            // A type is reached only through one of its methods found in the folder, and typesSeen
            // has it scanned once however many of them there are. Its base, interfaces and fields
            // are reported under the type's own name rather than a method's.
            if (method.DeclaringType is { } type && typesSeen.Add(type))
            {
                foreach (var named in Named(type))
                {
                    if (offends(named))
                    {
                        offences.Add($"{type.FullName}: {Describe(named)}");
                    }
                }
            }
        }
        return [.. offences];
    }

    /// <summary>The methods (lambdas and compiler-made helpers included) with a line in a source file under <paramref name="folder"/>.</summary>
    private static List<MethodBase> MethodsFrom(Assembly assembly, string folder)
    {
        // The PDB must lie beside the assembly under the same base name; if it is absent, OpenRead
        // throws instead of returning an empty list.
        var pdbPath = Path.ChangeExtension(assembly.Location, ".pdb");
        using var stream = File.OpenRead(pdbPath);
        using var provider = MetadataReaderProvider.FromPortablePdbStream(stream);
        var pdb = provider.GetMetadataReader();
        // Remembers the answer per document, since many sequence points share one source file.
        var inFolder = new Dictionary<DocumentHandle, bool>();
        bool InFolder(DocumentHandle handle)
        {
            if (!inFolder.TryGetValue(handle, out var yes))
            {
                var name = pdb.GetString(pdb.GetDocument(handle).Name).Replace('\\', '/');
                // The slashes on both sides make whole path segments match: "src/Rules" accepts
                // "/repo/src/Rules/A.cs" but not "/repo/src/RulesOld/A.cs". The comparison is
                // case-sensitive.
                yes = name.Contains("/" + folder.Trim('/') + "/", StringComparison.Ordinal);
                inFolder[handle] = yes;
            }
            return yes;
        }
        var found = new List<MethodBase>();
        foreach (var handle in pdb.MethodDebugInformation)
        {
            var info = pdb.GetMethodDebugInformation(handle);
            // Methods without sequence points, such as abstract ones, have no source line to place
            // them and are skipped. One point in the folder is enough to include a method.
            if (info.SequencePointsBlob.IsNil || !info.GetSequencePoints().Any(p => InFolder(p.Document)))
            {
                continue;
            }
            // Debug rows run parallel to the method definition table, so row 1 becomes token
            // 0x06000001, which the module can resolve.
            var token = MetadataTokens.GetToken(handle.ToDefinitionHandle());
            if (assembly.ManifestModule.ResolveMethod(token) is { } method)
            {
                found.Add(method);
            }
        }
        return found;
    }

    /// <summary>Every type and member a method's signature and body name.</summary>
    private static IEnumerable<MemberInfo> Named(MethodBase method)
    {
        var named = new List<MemberInfo>();
        if (method is MethodInfo info)
        {
            named.AddRange(Expand(info.ReturnType));
        }
        foreach (var parameter in method.GetParameters())
        {
            named.AddRange(Expand(parameter.ParameterType));
        }
        var body = method.GetMethodBody();
        // Abstract and extern methods have no IL, so only their signature counts.
        if (body is null)
        {
            return named;
        }
        named.AddRange(body.LocalVariables.SelectMany(l => Expand(l.LocalType)));
        // Tokens inside generic code may refer to type parameters by position and resolve only
        // when given these arguments. Constructors are never generic methods, so the check below
        // also avoids a GetGenericArguments call that they do not support.
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var token in MemberTokens(body.GetILAsByteArray() ?? []))
        {
            var member = method.Module.ResolveMember(token, typeArgs, methodArgs);
            if (member is null)
            {
                continue;
            }
            named.Add(member);
            // A member also brings in the types it touches, so calling a permitted method that
            // returns a refused type is still caught.
            named.AddRange(member switch
            {
                Type type => Expand(type),
                FieldInfo field => Expand(field.FieldType).Concat(Expand(field.DeclaringType)),
                MethodBase called => Expand(called.DeclaringType)
                    .Concat(called is MethodInfo m ? Expand(m.ReturnType) : [])
                    .Concat(called.IsGenericMethod ? called.GetGenericArguments().SelectMany(Expand) : [])
                    .Concat(called.GetParameters().SelectMany(p => Expand(p.ParameterType))),
                _ => [],
            });
        }
        return named;
    }

    /// <summary>A type's base, interfaces and declared fields.</summary>
    private static IEnumerable<MemberInfo> Named(Type type) =>
        Expand(type.BaseType)
            .Concat(type.GetInterfaces().SelectMany(Expand))
            .Concat(type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .SelectMany(f => Expand(f.FieldType)));

    /// <summary>A type with its element and generic argument types.</summary>
    private static IEnumerable<Type> Expand(Type? type)
    {
        // Generic parameters name no concrete type, so they end the recursion.
        if (type is null || type.IsGenericParameter)
        {
            yield break;
        }
        yield return type;
        // Covers arrays, by-refs and pointers. With the generic step below, List<string[]> yields
        // List<string[]>, string[] and string.
        if (type.HasElementType)
        {
            foreach (var inner in Expand(type.GetElementType()))
            {
                yield return inner;
            }
        }
        if (type.IsGenericType)
        {
            foreach (var inner in type.GetGenericArguments().SelectMany(Expand))
            {
                yield return inner;
            }
        }
    }

    /// <summary>The field, method, type and token operands of an IL stream.</summary>
    private static IEnumerable<int> MemberTokens(byte[] il)
    {
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE marks a two-byte opcode: bytes FE 01 combine to 0xFE01, which is -511 as a
            // short, hence the unchecked cast.
            if (value == 0xFE)
            {
                value = unchecked((short)(0xFE00 | il[at++]));
            }
            var code = OpCodesByValue[value];
            // Each case must advance by the exact operand size, or later operand bytes would be
            // read as opcodes.
            switch (code.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    yield return BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count followed by that many four-byte targets, so
                    // three targets take 4 + 12 = 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                // The remaining operands, such as long branches, 32-bit integers and string
                // tokens, take four bytes and are not yielded.
                default:
                    at += 4;
                    break;
            }
        }
    }

    /// <summary>
    /// FullName is null for some types built from open generic parameters, so the short name stands
    /// in.
    /// </summary>
    private static string Describe(MemberInfo member) =>
        member is Type type ? type.FullName ?? type.Name : $"{member.DeclaringType?.FullName}.{member.Name}";
}
