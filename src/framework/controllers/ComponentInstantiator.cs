namespace PLENK.Utils;

/// <summary>A placeholder that clones a template beside itself, in its own pose.</summary>
public abstract class ComponentInstantiator<T> : Component where T : Component
{
    public event Action<T>? OnInstantiated;

    public T? InstantiatedTemplate { get; set; }
    public T? Template { get; set; }

    /// <summary>Clones as soon as the placeholder is created.</summary>
    public bool InstantiateOnAwake { get; set; } = true;

    /// <summary>False, and nothing is made, while an earlier clone is alive.</summary>
    public bool Instantiate()
    {
        if (InstantiatedTemplate.IsAlive())
        {
            return false;
        }

        InstantiatedTemplate = Instantiator.Instantiate(Template, Transform.Parent);
        OnInstantiate();
        OnInstantiated.SafeInvoke(InstantiatedTemplate);
        return true;
    }

    protected virtual void OnInstantiate()
    {
        var clone = InstantiatedTemplate!.Transform;
        clone.LocalPosition = Transform.LocalPosition;
        clone.LocalRotation = Transform.LocalRotation;
        clone.LocalScale = Transform.LocalScale;
    }

    protected override void OnCreated()
    {
        if (InstantiateOnAwake)
        {
            Instantiate();
        }
    }
}
