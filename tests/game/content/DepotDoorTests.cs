/*
 * Drives two kinematic boxes up to the depot door of a started game, one on layer 0 and one on the
 * player's layer, and lets just the second raise the door. The height of the leaf's foot tells
 * shut from open.
 */
using Roadworks.Content.City;
using Roadworks.Content.Vehicles;

namespace Roadworks.Game.Tests.Content;

public sealed class DepotDoorTests
{
    [Fact]
    public void The_depot_door_rises_clear_of_the_doorway_when_the_players_machine_drives_up_and_not_for_anything_else()
    {
        using var game = TestGame.Started();
        var hinge = Depot.Door(CityMap.DepotFootprint);
        var door = hinge.Transform.Find(Depot.DoorName)!;
        SceneObject Body(string name, int layer, float z)
        {
            var o = new SceneObject(name) { Layer = layer };
            o.Transform.Position = new Vector3(Depot.DoorX, 1f, z);
            o.AddComponent<BoxCollider>(b => b.size = new Vector3(2f, 2f, 4f));
            o.AddComponent<PhysicsBody>(r => (r.isKinematic, r.useGravity) = (true, false));
            return o;
        }
        // The foot lies DoorHeight below the leaf's origin and is taken through its transform, so
        // it follows the leaf however it moves or turns.
        Vector3 Foot() => door.TransformPoint(new Vector3(0, -Depot.DoorHeight, 0));

        var car = Body("Car", 0, CityMap.DepotFootprint.MaxZ + 40f);
        game.Frame();
        car.Transform.Position = new Vector3(Depot.DoorX, 1f, CityMap.DepotFootprint.MaxZ + 5f);
        game.RunFor(3);
        Assert.True(Foot().Y < 0.5f, "the door opened for a machine that is not the player's");

        // The car still stands at the doorway, so the layer must make the difference.
        Body("Player", PlayerMachine.Layer, CityMap.DepotFootprint.MaxZ + 40f).Transform.Position =
            new Vector3(Depot.DoorX - 1f, 1f, CityMap.DepotFootprint.MaxZ + 5f);
        game.RunFor(3);
        Assert.True(Foot().Y > Depot.DoorHeight - 0.5f && Foot().Z < CityMap.DepotFootprint.MaxZ, $"the leaf's foot is at {Foot()}");
    }
}
