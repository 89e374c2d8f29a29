using Bellhop.Engine.Scene;

namespace Game.Level;

/// <summary>The hotel scene's level component; the load-level state finds it on a root object of the loaded scene.</summary>
public class LevelView : Component
{
}
