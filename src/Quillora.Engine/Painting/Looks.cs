namespace Quillora.Engine;

/// <summary>
/// Counts the changes to anything that the painter reads from a tree, so that a frame in which nothing
/// changed is known at a glance instead of by walking the tree.
/// </summary>
static class Looks
{
    public static long Version { get; private set; }

    public static void Changed() => Version++;

    public static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Version++;
    }
}
