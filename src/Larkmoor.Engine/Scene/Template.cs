namespace Larkmoor.Engine.Scene;

/// <summary>
/// A factory that builds an object tree, as a prefab does: instantiate it under a parent at a
/// position and the build step adds the children and components.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal void BuildInto(GameObject root) => build(root);
}
