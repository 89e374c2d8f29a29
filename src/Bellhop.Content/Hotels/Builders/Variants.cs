using Bellhop.Engine.Scene;
using Game.Level.Entity.ConstructionItem;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>Construction views with one mesh per hotel level or per interior style.</summary>
public static class Variants
{
    /// <summary>
    /// A view on a new child of <paramref name="parent"/> whose mesh i is built by <paramref name="build"/> from
    /// variant i. Mesh 0 shows until the place's states choose.
    /// </summary>
    public static ConstructionItemView Of<T>(SceneObject parent, string name, IReadOnlyList<T> variants, Action<SceneObject, T> build) =>
        Of(parent.CreateChild(name), variants, build);

    /// <summary>The same on an existing object.</summary>
    public static ConstructionItemView Of<T>(SceneObject holder, IReadOnlyList<T> variants, Action<SceneObject, T> build) =>
        Fill(holder.AddComponent<ConstructionItemView>(), variants, build);

    /// <summary>Gives an existing view its meshes.</summary>
    public static TView Fill<TView, T>(TView view, IReadOnlyList<T> variants, Action<SceneObject, T> build)
        where TView : ConstructionItemView
    {
        var meshes = new SceneObject[variants.Count];
        for (var i = 0; i < meshes.Length; i++)
        {
            meshes[i] = view.SceneObject.CreateChild("Mesh" + i);
            build(meshes[i], variants[i]);
        }

        view.Meshes = meshes;
        view.MeshesVisibilityIndex(0);
        return view;
    }

    /// <summary>A view that starts with every mesh hidden: a look shown only in some states.</summary>
    public static ConstructionItemView Hidden<T>(SceneObject parent, string name, IReadOnlyList<T> variants, Action<SceneObject, T> build)
    {
        var view = Of(parent, name, variants, build);
        view.HideAllMeshes();
        return view;
    }
}
