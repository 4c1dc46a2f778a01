using System.Numerics;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Rendering;

public sealed class DebugDrawTests
{
    /// <summary>A marker that draws a ball in the editor's hook and a ray in its frame hook, as game code does.</summary>
    sealed class Marker : Component
    {
        public int draws;

        protected internal override void OnFrame() => DebugDraw.Line(Vector3.Zero, Vector3.UnitZ, Color.White);

        protected internal override void OnEditorDraw()
        {
            draws++;
            DebugDraw.Sphere(Transform.Position, 0.5f, Color.White);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_are_kept_for_the_frame_they_were_drawn_in_and_only_in_the_editor(bool editor)
    {
        using var host = new HeadlessHost();
        host.Engine.Device.IsEditor = editor;
        var marker = new SceneObject("marker").AddComponent<Marker>();
        host.Frames(2);

        Assert.Equal(editor ? 2 : 0, marker.draws);
        var lines = host.Engine.DebugLines.All;
        if (!editor)
        {
            Assert.Empty(lines);
            return;
        }
        // One ray and a ball of three circles, from the last frame only: the first frame's were cleared.
        Assert.Contains(new DebugLine(Vector3.Zero, Vector3.UnitZ, Color.White), lines);
        Assert.Equal(1 + 3 * 20, lines.Count);
        Assert.All(lines.Skip(1), l => Assert.Equal(0.5f, l.from.Length(), 3));
    }
}
