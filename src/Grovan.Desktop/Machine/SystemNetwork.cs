/*
 * Reads of the reachability return a cached flag at once and, when the last check began two
 * seconds ago or more, start another on the thread pool, whose result serves later reads. Opening
 * the settings is separate: it tries the platform's commands in order until one starts.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using Grovan.Engine;
using Grovan.Engine.Platform;

namespace Grovan.Desktop.Machine;

/// <summary>Whether the computer has a network. The answer is refreshed on a worker, and only while somebody asks.</summary>
internal sealed class SystemNetwork : INetwork
{
    private const int MillisecondsBetweenChecks = 2000;

    /// <summary>
    /// True until the first check ends, so an early read reports a network. The worker writes it
    /// while others read.
    /// </summary>
    private volatile bool _isAvailable = true;
    private long _nextCheck;

    public Reachability Reachability
    {
        get
        {
            if (Environment.TickCount64 >= _nextCheck)
            {
                // Moved on before the check starts, so that reads in between start no second one:
                // a read at 10,000 ms sets 12,000.
                _nextCheck = Environment.TickCount64 + MillisecondsBetweenChecks;
                Task.Run(() => _isAvailable = NetworkInterface.GetIsNetworkAvailable());
            }

            return _isAvailable ? Reachability.LocalAreaNetwork : Reachability.NotReachable;
        }
    }

    private static string[][] SettingsCommands =>
        OperatingSystem.IsWindows() ? [["explorer.exe", "ms-settings:network"]]
        : OperatingSystem.IsMacOS() ? [["/usr/bin/open", "/System/Library/PreferencePanes/Network.prefPane"]]
        : [["gnome-control-center", "wifi"], ["systemsettings", "kcm_networkmanagement"], ["nm-connection-editor"]];

    public void OpenSettings()
    {
        foreach (string[] command in SettingsCommands)
        {
            try
            {
                // Disposing lets go of the handle only; the settings program runs on.
                Process.Start(command[0], command[1..]).Dispose();
                return;
            }
            catch (Win32Exception)
            {
                // Not installed here; another desktop's may be.
            }
        }

        Log.Warning("This desktop has no network settings that the game can open.");
    }
}
