/*
 * Routes raylib's native log lines into the game's log by severity. RaylibBackend calls Install
 * before it opens the window, so the messages of the opening are caught too.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gyrmax.Engine.Raylib;

/// <summary>Sends raylib's trace log to the game's log, tagged "[Raylib]".</summary>
internal static unsafe class RaylibLog
{
    public static void Install()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        // A pointer to a static unmanaged method, so there is no delegate to keep alive.
        Raylib_cs.Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            // The text is a printf format and args its native argument list, so the message is
            // formatted here, during the callback.
            var message = "[Raylib] " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error or TraceLogLevel.Fatal:
                    Log.Error(message);
                    break;
                case TraceLogLevel.Warning:
                    Log.Warning(message);
                    break;
                default:
                    Log.Info(message);
                    break;
            }
        }
#pragma warning disable CA1031 // An exception must never cross back into native code.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }
}
