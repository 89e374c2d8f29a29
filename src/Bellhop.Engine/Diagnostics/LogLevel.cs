/*
 * Tags each captured log entry with the call that made it.
 */
namespace Bellhop.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
