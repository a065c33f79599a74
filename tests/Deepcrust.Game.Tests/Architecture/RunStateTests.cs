namespace Deepcrust.Game.Tests.Architecture;

/// <summary>
/// What a run keeps lives in its game context, so no static field of the game may change after the
/// program loads: the static accessors are properties that read the current context. A thread's own
/// scratch ([ThreadStatic]) and the compiler's caches are no shared state.
/// </summary>
public class RunStateTests
{
    [Fact]
    public void No_static_field_of_the_game_can_be_written_after_load()
    {
        var writable = new AssemblyReferences(typeof(GameComposition).Assembly.Location).MutableStaticFields()
            .Where(f => !KnownWritableStatics.Contains(f))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        Assert.True(writable.Count == 0, "Static fields that can be written after load:\n" + string.Join("\n", writable));
    }

    private static readonly Type[] MutableCollections =
    {
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(SortedDictionary<,>), typeof(LinkedList<>), typeof(System.Text.StringBuilder),
    };

    [Fact]
    public void No_static_field_of_the_game_holds_a_collection_that_can_change()
    {
        var shared = typeof(GameComposition).Assembly.GetTypes()
            .Where(t => !t.Name.Contains('<'))
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && f.GetCustomAttributes(typeof(ThreadStaticAttribute), false).Length == 0)
            .Where(f => MutableCollections.Contains(f.FieldType.IsGenericType ? f.FieldType.GetGenericTypeDefinition() : f.FieldType))
            .Select(f => f.DeclaringType!.FullName + "." + f.Name)
            .Where(f => !KnownSharedCollections.Contains(f))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        Assert.True(shared.Count == 0, "Static fields that hold a collection every run would share:\n" + string.Join("\n", shared));
    }

    [Fact]
    public void No_static_property_hands_out_a_replaceable_function()
    {
        // A settable static delegate is a hook under another name, even when the run keeps its value.
        var settable = typeof(GameComposition).Assembly.GetTypes()
            .Where(t => !t.Name.Contains('<'))
            .SelectMany(t => t.GetProperties(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            .Where(p => typeof(Delegate).IsAssignableFrom(p.PropertyType) && p.SetMethod != null)
            .Select(p => p.DeclaringType!.FullName + "." + p.Name)
            .ToList();
        Assert.Empty(settable);
    }

    [Fact]
    public void No_hook_class_is_left()
    {
        var hooks = typeof(GameComposition).Assembly.GetTypes()
            .Where(t => t.Name.EndsWith("Hooks", StringComparison.Ordinal))
            .Select(t => t.FullName!)
            .Where(n => !KnownHookClasses.Contains(n))
            .ToList();
        Assert.Empty(hooks);
    }

    /// <summary>Static fields still to be moved into the context; this list only shrinks.</summary>
    private static readonly HashSet<string> KnownWritableStatics = new(StringComparer.Ordinal)
    {
    };

    /// <summary>Shared collections still to be moved into the context; this list only shrinks.</summary>
    private static readonly HashSet<string> KnownSharedCollections = new(StringComparer.Ordinal)
    {
    };

    /// <summary>Hook classes still to be turned into interfaces; this list only shrinks.</summary>
    private static readonly HashSet<string> KnownHookClasses = new(StringComparer.Ordinal)
    {
    };
}
