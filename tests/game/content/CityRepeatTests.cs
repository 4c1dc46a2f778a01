/*
 * Checks that building the city is repeatable, both between separate hosts and between two loads
 * in one host. Fingerprint starts a host of its own and turns the scene into text, while the other
 * test lists renderers with their meshes before and after a second load.
 */
using Roadworks.Content;
using Roadworks.Content.City;
using Roadworks.Core;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.Content;

public sealed class CityRepeatTests
{
    [Fact]
    public void The_city_is_built_the_same_on_every_run()
    {
        Assert.Equal(Fingerprint(), Fingerprint());
    }

    [Fact]
    public void A_second_load_of_the_city_draws_its_blocks_and_streets_with_the_meshes_of_the_first()
    {
        // One host serves both loads, since the meshes can only be shared while the state that
        // holds them lives on.
        using var host = new HeadlessHost(ContentCatalog.Install, resetStatics: [typeof(GameData).Assembly,
            typeof(ContentCatalog).Assembly]);
        host.Engine.Scenes.Load(CityScene.Name);
        host.Frame();
        var first = Pieces();
        host.Engine.Scenes.Load(CityScene.Name);
        host.Frame();
        var second = Pieces();
        // Two empty lists would be equal as well, so a good number of pieces is asked for first.
        Assert.True(second.Count > 300);
        Assert.Equal(first, second);

        // The blocks', streets', river's and outskirts' pieces, by their renderers' places, with the very mesh each draws.
        static List<(string, Mesh)> Pieces() =>
        [
            .. Objects.FindAll<MeshRenderer>()
                .Where(r => r.Transform.Parent?.SceneObject.Name is "Pieces" or "Streets" or "River" or "Outskirts")
                .Select(r => (r.Transform.Parent!.Parent?.SceneObject.Name + "/" + r.SceneObject.Name, r.mesh!))
                .OrderBy(p => p.Item1, StringComparer.Ordinal).ThenBy(p => p.Item2.Name, StringComparer.Ordinal),
        ];
    }

    /// <summary>Every renderer's name and a sum over its vertices, and every solid's place, in the order they were made.</summary>
    static string Fingerprint()
    {
        // Sums and places are rounded to two decimals, so tiny float noise doesn't count. Nothing
        // is sorted, so a change in the order of building shows up as a difference.
        using var host = new HeadlessHost(ContentCatalog.Install, resetStatics: [typeof(GameData).Assembly,
            typeof(ContentCatalog).Assembly]);
        host.Engine.Scenes.Load(CityScene.Name);
        host.Frame();
        var parts = Objects.FindAll<MeshRenderer>().Select(r =>
            $"{r.SceneObject.Name}:{r.mesh!.Vertices.Length}:{r.mesh.Vertices.Aggregate(Vector3.Zero, (a, v) => a + v):F2}");
        var solids = Objects.FindAll<BoxCollider>().Select(c => $"{c.center:F2}{c.size:F2}");
        return string.Join("\n", parts.Concat(solids));
    }
}
