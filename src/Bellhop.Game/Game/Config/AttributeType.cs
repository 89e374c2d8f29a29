/*
 * Keys attribute settings and player bonuses; GameConfig.Validate requires one attribute entry per
 * value.
 */
namespace Game.Config;

public enum AttributeType
{
    Capacity = 0,
    WalkSpeed = 1,
    RotateSpeed = 2,
}
