/*
 * Checks how messages from the native ALSA library are caught, formatted and kept from repeating,
 * and which package is named when no sound library is found. The first test calls the real
 * libasound, so it needs that library installed; the other two work on plain values.
 */
using System.Runtime.InteropServices;
using Orvane.Engine;

namespace Orvane.Desktop.Tests;

public sealed unsafe class SoundLibraryTests
{
    [Fact]
    public void WhatTheSoundLibraryWouldPrintGoesToTheLogOnce()
    {
        var open = (delegate* unmanaged[Cdecl]<nint*, byte*, int, int, int>)NativeLibrary.GetExport(
            NativeLibrary.Load("libasound.so.2"), "snd_pcm_open");
        var logged = new List<string>();
        void Listen(LogEntry entry) => logged.Add(entry.Message);

        string said;
        using (var messages = SoundLibraryMessages.Collect())
        {
            Open("no-such-speaker");
            Open("no-such-speaker");
            said = messages.Said;
        }

        // The speaker was already reported while collecting, so opening it again logs nothing. The
        // headset is new and opened twice, which leaves one entry in the log.
        Log.Written += Listen;
        try
        {
            Open("no-such-speaker");
            Open("no-such-headset");
            Open("no-such-headset");
        }
        finally
        {
            Log.Written -= Listen;
        }

        Assert.Matches(@"^\r?\n  ALSA lib pcm\.c:\d+:\(snd_pcm_open_noupdate\) Unknown PCM no-such-speaker$", said);
        Assert.Matches(@"^The sound library says: ALSA lib .* Unknown PCM no-such-headset$", Assert.Single(logged));

        void Open(string name)
        {
            nint pcm;
            // The native function reads up to a zero byte, which GetBytes does not add.
            var bytes = System.Text.Encoding.UTF8.GetBytes(name + "\0");
            fixed (byte* text = bytes)
            {
                // A result other than zero means that nothing was opened, so there is no handle to
                // close.
                Assert.NotEqual(0, open(&pcm, text, 0, 0));
            }
        }
    }

    /// <summary>
    /// The predicate answers yes for one name at most, so a row that expects null shows that this
    /// library alone is enough.
    /// </summary>
    [Theory]
    [InlineData("", "libasound2")]
    [InlineData("libasound.so.2", null)]
    [InlineData("libpulse.so.0", null)]
    [InlineData("libpipewire-0.3.so.0", null)]
    public void WithNoSoundLibraryThePackageIsNamedAndWithAnyOneNone(string present, string? named) =>
        Assert.Equal(named, AudioDevice.FindMissingLibrary(library => library == present));

    /// <summary>
    /// Three arguments are passed, so a fourth %s stays as it is. A null pointer prints as (null),
    /// and a % that ends the text is kept.
    /// </summary>
    [Theory]
    [InlineData("cannot find card '%s'", "cannot find card '0'")]
    [InlineData("function %s returned error: %s", "function f returned error: (null)")]
    [InlineData("%d%% of %lu, %x", "-1% of 2, 3")]
    [InlineData("%s %s %s %s", "0 f (null) %s")]
    [InlineData("50%", "50%")]
    public void AMessageIsFormattedFromTheArgumentsItNames(string format, string expected)
    {
        var (zero, f) = (Marshal.StringToCoTaskMemUTF8("0"), Marshal.StringToCoTaskMemUTF8("f"));
        // Text arguments are pointers and %d takes the number itself, so the list must fit the
        // format: a number read as %s would be followed as an address.
        nint[] arguments = format.StartsWith("%d") ? [-1, 2, 3] : format.StartsWith("function") ? [f, 0, 0] : [zero, f, 0];
        try
        {
            Assert.Equal(
                $"ALSA lib conf.c:7:(parse) {expected}: No such device",
                SoundLibraryMessages.Format("conf.c", 7, "parse", format, arguments, "No such device"));
        }
        finally
        {
            Marshal.FreeCoTaskMem(zero);
            Marshal.FreeCoTaskMem(f);
        }
    }
}
