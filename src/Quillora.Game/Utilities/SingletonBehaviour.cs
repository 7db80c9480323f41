namespace Quillora.Game;

/// <summary>A component of which the first one made stays; a later one takes its own node away.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>
{
    public static T? instance { get; private set; }

    protected override void OnCreate()
    {
        if (instance is { IsDestroyed: false } && instance != this)
            Node.Destroy();
        else
            instance = (T)this;
    }
}
