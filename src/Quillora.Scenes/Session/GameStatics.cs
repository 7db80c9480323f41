using System.Reflection;

namespace Quillora.Scenes;

/// <summary>
/// Many of the game's managers are reached through static members. A new game starts from a clean slate
/// by setting every static field of the game and its services that can change back to its default, which
/// is why such fields carry no initialisers.
/// </summary>
public static class GameStatics
{
    /// <summary>The assemblies whose static fields hold a game's state: the services', the game's and the scenes'.</summary>
    public static readonly IReadOnlyList<Assembly> Owners = [typeof(Settings).Assembly, typeof(GameManager).Assembly, typeof(GameStatics).Assembly];

    public static void Reset()
    {
        foreach (var type in Owners.Distinct().SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsInitOnly)
                    continue;
                // What the last game left open, such as a service's file, is closed before the next starts.
                if (field.GetValue(null) is IDisposable open && type == typeof(Outside))
                    open.Dispose();
                field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
            }
        }
    }
}
