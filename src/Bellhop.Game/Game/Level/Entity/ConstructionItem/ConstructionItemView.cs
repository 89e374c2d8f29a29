using Bellhop.Engine.Scene;

namespace Game.Level.Entity.ConstructionItem;

/// <summary>A piece of building (a wall, a floor, furniture) with one mesh per look or level, at most one shown.</summary>
public class ConstructionItemView : Component
{
    /// <summary>One object per look or level; set by the content builder.</summary>
    public SceneObject[] Meshes { get; set; } = [];

    /// <summary>Shows mesh <paramref name="visualIndex"/> alone; an index outside the meshes hides them all.</summary>
    public void MeshesVisibilityIndex(int visualIndex)
    {
        for (var i = 0; i < Meshes.Length; i++) Meshes[i].SetActive(i == visualIndex);
    }

    /// <summary>Shows the mesh of a level: level 0 shows none, a level beyond the last mesh shows the last.</summary>
    public void MeshesVisibilityLvl(int lvl) => MeshesVisibilityIndex(Math.Min(Meshes.Length, lvl) - 1);

    public void HideAllMeshes()
    {
        foreach (var mesh in Meshes) mesh.SetActive(false);
    }
}
