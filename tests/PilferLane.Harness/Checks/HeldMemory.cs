using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Rendering;
using PilferLane.Game.Content;

namespace PilferLane.Harness.Checks;

/// <summary>
/// Adds up what can be reached from one object. The collector's own figure is for the whole process, and so says
/// nothing about one of several games that run side by side.
/// </summary>
internal static class HeldMemory
{
    private const int HeaderBytes = 16;

    /// <summary>What all games share, and what leads out of the game into the runtime or the harness.</summary>
    private static readonly Type[] NotCounted =
    [
        typeof(GameContent), typeof(ModelDefinition), typeof(NavigationMap), typeof(HeadlessHost),
        typeof(MemberInfo), typeof(Thread), typeof(ExecutionContext), typeof(TextWriter), typeof(Pointer),
    ];

    private static readonly ConcurrentDictionary<Type, Layout?> Layouts = [];

    /// <param name="isBeyond">What is neither counted nor followed, such as what another count takes in.</param>
    public static long Of(object root, Func<object, bool>? isBeyond = null)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var waiting = new Stack<object?>([root]);
        long bytes = 0;
        while (waiting.TryPop(out object? item))
        {
            // A structure is boxed anew for each look, and its bytes have been counted with whatever holds it.
            if (item == null || LayoutOf(item.GetType()) is not { } layout || !(item is ValueType || seen.Add(item)))
                continue;
            if (isBeyond != null && !ReferenceEquals(item, root) && isBeyond(item))
                continue;

            bytes += item is ValueType ? 0 : HeaderBytes + layout.Bytes;
            bytes += item is string text ? text.Length * sizeof(char) : 0;
            foreach (var field in layout.Links)
                waiting.Push(field.GetValue(item));

            if (item is not Array array)
                continue;

            var element = array.GetType().GetElementType()!;
            bytes += array.LongLength * SizeOf(element);
            if (HoldsLinks(element))
            {
                foreach (object? entry in array)
                    waiting.Push(entry);
            }
        }

        return bytes;
    }

    private static Layout? LayoutOf(Type type) => Layouts.GetOrAdd(type, static type =>
    {
        if (NotCounted.Any(type.IsAssignableTo))
            return null;

        var fields = new List<FieldInfo>();
        for (var level = type; level != null; level = level.BaseType)
        {
            fields.AddRange(level.GetFields(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return new Layout(
            fields.Sum(field => SizeOf(field.FieldType)), [.. fields.Where(field => HoldsLinks(field.FieldType))]);
    });

    private static int SizeOf(Type type) => RuntimeHelpers.SizeOf(type.TypeHandle);

    private static bool HoldsLinks(Type type) => type.IsValueType
        ? !type.IsPrimitive && LayoutOf(type) is { Links.Length: > 0 }
        : !type.IsPointer && !type.IsFunctionPointer;

    private sealed record Layout(int Bytes, FieldInfo[] Links);
}
