using System.Diagnostics;

namespace Engine;

/// <summary>
/// Drives the UI each frame. EarlyUpdate: fit root canvases to the screen, finish pending layouts, then process
/// pointer and key events, so a press hits what was drawn last frame and handlers run before Update.
/// AfterLateUpdate: fit canvases and rebuild layouts again so what is drawn reflects this frame's changes.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    /// <summary>True while the UI system runs; nested UI work is already timed by it.</summary>
    public static bool InPhase { get; private set; }

    /// <summary>100: runs after the engine's platform services (which take overlay clicks first).</summary>
    public override int Order => 100;

    /// <summary>Each frame after the fixed steps, before <c>Update</c>: fits root canvases, finishes pending layouts, sends pointer and key events, refreshes selectable states.</summary>
    public override void EarlyUpdate() => Timed(static () =>
    {
        UpdateCanvasesAndLayout();
        EventSystem.current?.Process();
        RefreshSelectables();
    });

    /// <summary>After <c>LateUpdate</c>: fits canvases and rebuilds layouts again, so the frame draws this frame's changes.</summary>
    public override void AfterLateUpdate() => Timed(static () =>
    {
        UpdateCanvasesAndLayout();
        RefreshSelectables();
    });

    /// <summary>Fits root canvases to the screen and rebuilds the layouts that changed.</summary>
    public static void UpdateCanvasesAndLayout()
    {
        var canvases = Canvas.allCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (Object.IsAlive(c) && c.isRootCanvas) c.UpdateRootRect();
        }
        var groups = LayoutGroup.allGroups;
        for (var i = 0; i < groups.Count; i++)
        {
            if (Object.IsAlive(groups[i])) groups[i].CheckChildren();
        }
        LayoutRebuilder.RebuildPending();
    }

    private static void RefreshSelectables()
    {
        var all = Selectable.allSelectablesArray;
        for (var i = 0; i < all.Count; i++)
        {
            if (Object.IsAlive(all[i])) all[i].Refresh();
        }
    }

    private static void Timed(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        InPhase = true;
        try
        {
            work();
        }
        finally
        {
            InPhase = false;
            EngineLoop.AddUiTicks(Stopwatch.GetTimestamp() - start);
        }
    }

    /// <summary>Clears <see cref="InPhase"/> when the engine shuts down.</summary>
    public override void Shutdown() => InPhase = false;
}
