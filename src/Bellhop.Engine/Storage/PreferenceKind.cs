/*
 * Tags a stored value's type; reading it as another kind gives the default.
 */
namespace Bellhop.Engine.Storage;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
