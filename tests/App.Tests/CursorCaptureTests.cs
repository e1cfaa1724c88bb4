/*
 * Checks CursorCapture against a fake window that keeps two pointer positions, the real one and
 * the one raylib believes in. Each test drives Update with the wanted state, true to capture and
 * false to release, then reads its answer and the fake's positions or lock count. Update answers
 * true only when the state changes.
 */
using System.Numerics;
using PrimalScope.Engine.Raylib.Desktop;

namespace PrimalScope.App.Tests;

public sealed class CursorCaptureTests
{
    private static readonly Vector2 Centre = new(640f, 360f);
    private static readonly Vector2 ResumeButton = new(640f, 250f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAimingTheGameSeesThePointerWhereThePlayerSeesIt(bool focusedOnRelease)
    {
        var window = new WindowPointer { Real = ResumeButton, Believed = ResumeButton };
        var capture = new CursorCapture(window);

        Assert.True(capture.Update(true));
        Assert.True(capture.Captured);
        // Focus is set between capture and release because the fake's MovePointer shifts Real only
        // while focused.
        window.Focused = focusedOnRelease;
        Assert.True(capture.Update(false));

        Assert.False(capture.Captured);
        // Unlock alone leaves Real at (640, 250) and Believed at (640, 360), so both checks need
        // the belief moved back as well.
        Assert.Equal(window.Real, window.Believed);
        Assert.Equal(ResumeButton, window.Believed);
    }

    [Fact]
    public void AskingForTheSameStateTwiceChangesNothing()
    {
        var window = new WindowPointer();
        var capture = new CursorCapture(window);
        // A new capture starts out released, so this is no change.
        Assert.False(capture.Update(false));
        capture.Update(true);
        Assert.False(capture.Update(true));
        Assert.Equal(1, window.Locks);
    }

    /// <summary>
    /// The window layer under raylib: locking holds the pointer at the centre, freeing puts it back where it was
    /// locked from while raylib reports the centre, and a move asked for without focus only changes raylib's belief.
    /// </summary>
    private sealed class WindowPointer : ICursorDevice
    {
        private Vector2 _restore;

        public Vector2 Real { get; set; }
        public Vector2 Believed { get; set; }
        public bool Focused { get; set; } = true;
        public int Locks { get; private set; }

        public Vector2 Pointer => Believed;

        public void Lock()
        {
            Locks++;
            _restore = Real;
            Real = Believed = Centre;
        }

        public void Unlock()
        {
            Real = _restore;
            Believed = Centre;
        }

        public void MovePointer(Vector2 to)
        {
            Believed = to;
            if (Focused) Real = to;
        }
    }
}
