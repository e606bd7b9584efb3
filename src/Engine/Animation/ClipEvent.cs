namespace ArenaBrawl.Engine;

/// <summary>A call placed at a time on a clip: it names the component type and the operation.</summary>
public sealed class ClipEvent
{
    private readonly Action<SceneObject> invoke;

    private ClipEvent(float time, string description, Action<SceneObject> invoke)
    {
        Time = time;
        Description = description;
        this.invoke = invoke;
    }

    public float Time { get; }

    public string Description { get; }

    /// <summary>An event that calls <paramref name="call"/> on the first <typeparamref name="T"/> of the animated object.</summary>
    public static ClipEvent Call<T>(float time, Action<T> call, string? description = null) where T : class =>
        new(time, description ?? typeof(T).Name, o =>
        {
            var target = o.GetComponent<T>();
            if (target != null) call(target);
        });

    internal void Fire(SceneObject o) => invoke(o);
}
