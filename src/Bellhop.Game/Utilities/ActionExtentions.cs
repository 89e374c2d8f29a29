/*
 * Raises delegates through the null-conditional operator, so a null one is skipped. The plain
 * overloads, for up to four arguments, let an exception from the callback reach the caller. The
 * overloads with a trailing onError, for up to three arguments, catch it and pass it to that
 * handler instead. In both groups a multicast delegate stops at the first subscriber that throws,
 * so the later ones do not run.
 */
namespace Utilities;

/// <summary>Null-safe raising of plain callbacks and events: nothing happens when nobody is subscribed.</summary>
public static class ActionExtentions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T arg) => action?.Invoke(arg);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2) => action?.Invoke(arg1, arg2);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3) =>
        action?.Invoke(arg1, arg2, arg3);

    public static void SafeInvoke<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        action?.Invoke(arg1, arg2, arg3, arg4);

    /// <summary>As <see cref="SafeInvoke(Action?)"/>, but an error from the callback goes to <paramref name="onError"/> instead of the caller.</summary>
    public static void SafeInvoke(this Action? action, Action<Exception> onError)
    {
        // Checked before the callback is touched, so a null handler throws even when there is no
        // action to run.
        ArgumentNullException.ThrowIfNull(onError);
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            // Runs outside the try block, so an exception thrown by the handler itself does reach
            // the caller.
            onError(error);
        }
    }

    public static void SafeInvoke<T>(this Action<T>? action, T arg, Action<Exception> onError)
    {
        ArgumentNullException.ThrowIfNull(onError);
        try
        {
            action?.Invoke(arg);
        }
        catch (Exception error)
        {
            onError(error);
        }
    }

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2, Action<Exception> onError)
    {
        ArgumentNullException.ThrowIfNull(onError);
        try
        {
            action?.Invoke(arg1, arg2);
        }
        catch (Exception error)
        {
            onError(error);
        }
    }

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3, Action<Exception> onError)
    {
        ArgumentNullException.ThrowIfNull(onError);
        try
        {
            action?.Invoke(arg1, arg2, arg3);
        }
        catch (Exception error)
        {
            onError(error);
        }
    }
}
