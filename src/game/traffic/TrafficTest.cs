using Roadworks.Platform.Splines;

namespace Roadworks.Traffic;

/// <summary>
/// The scene's traffic manager: holds the roads, junctions and car templates, lays spawn points along the roads, makes
/// cars at the points the camera's zone reaches, and keeps the cars that left the zone for reuse.
/// </summary>
public sealed partial class TrafficTest : Component
{
    public static TrafficTest? single;

    public SceneObject? makeCarPoint;
    public List<Spline> roads = [];
    public List<TrafficCube> trafficCubes = [];
    public List<SplinePoint> pointList = [];
    public SceneObject?[] car = [];
    public Spline? way;
    public List<NpcCarAI> carList = [];
    public List<SceneObject> nousecar = [];
    public List<CarMakerPoint> makeList = [];
    public int maxCars = 10;
    public float chance = 0.3f;
    public float smallway = 0.1f;
    public float carMakerPointDistanceInterval = 30f;
    public float maxStraighDistance = 40f;

    protected override void OnStart()
    {
        single = this;
        for (var i = 0; i < trafficCubes.Count; i++)
            if (trafficCubes[i].Alive() is { } cube) cube.Name += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Invoke(nameof(Init), 0.1f);
    }

    protected override void OnDestroyed()
    {
        if (single == this) single = null;
    }

    public void Init()
    {
        foreach (var road in roads)
            if (road.Alive() is { } r) pointList.AddRange(r.Points);
        MakeCreatCarPoint();
    }

    /// <summary>Lays a spawn point every interval along each leg of each road, except on raised parts.</summary>
    [InspectorCommand]
    public void MakeCreatCarPoint()
    {
        if (makeCarPoint.Alive() is not { } template) return;
        var holder = new SceneObject(TrafficNames.CarPoints);
        holder.Transform.SetParent(Transform, false);
        holder.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        foreach (var road in roads)
        {
            if (road.Alive() is not { } r) continue;
            var points = r.Points;
            for (var i = 0; i + 1 < points.Count; i++)
            {
                var p = points[i].Position;
                var q = points[i + 1].Position;
                var leg = Vector3.Distance(p, q);
                if (leg <= 0f) continue;
                var d = (q - p) / leg;
                for (var x = p; Vector3.Distance(p, x) + carMakerPointDistanceInterval < leg; x += d * carMakerPointDistanceInterval)
                {
                    if (x.Y >= 0.5f) continue;
                    var copy = Objects.Instantiate(template, x, Rotations.LookRotation(d, Vector3.UnitY), holder.Transform);
                    var maker = copy.GetComponent<CarMakerPoint>();
                    if (maker is null) continue;
                    maker.forwd = d;
                    maker.target = points[i + 1];
                    makeList.Add(maker);
                    copy.SetActive(true);
                    copy.Name = (makeList.Count - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
            }
        }
    }

    /// <summary>A spawn point's request: now and then a new car, or a pooled one once the fleet is complete.</summary>
    public void CreatCars(Vector3 f, Vector3 point, SplinePoint? sstarget, CarMakerPoint? makePoint)
    {
        _ = makePoint;
        if (RandomNumbers.Value > chance) return;
        var rotation = Rotations.LookRotation(f, Vector3.UnitY);
        var templates = car.Where(c => c.Exists()).ToArray();
        if (carList.Count != maxCars && templates.Length > 0 && sstarget.Exists())
        {
            var template = templates[RandomNumbers.Range(0, 100 * templates.Length) % templates.Length]!;
            // The copy starts inactive, so that it has its road before its own start runs.
            var wasActive = template.ActiveSelf;
            template.SetActive(false);
            var copy = Objects.Instantiate(template, point, rotation);
            template.SetActive(wasActive);
            copy.Name = template.Name + (carList.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var ai = copy.GetComponent<NpcCarAI>();
            if (ai is null)
            {
                Objects.Destroy(copy);
                return;
            }
            ai.trafficWay = sstarget.Spline;
            ai.nowTarget = sstarget.Transform;
            copy.SetActive(true);
            ai.InitBodyRender();
            ai.SetAlphaFrom0To1();
            ai.isParkingNpcAi = false;
            carList.Add(ai);
        }
        else if (nousecar.Count > 0 && sstarget.Exists())
        {
            var reused = nousecar[0];
            nousecar.RemoveAt(0);
            if (reused.Alive()?.GetComponent<NpcCarAI>() is not { } ai) return;
            ai.trafficWay = sstarget.Spline;
            ai.nowTarget = sstarget.Transform;
            reused.Transform.SetPositionAndRotation(point, rotation);
            reused.SetActive(true);
            ai.isParkingNpcAi = false;
            ai.Init();
            ai.ResetCar();
            ai.SetAlphaFrom0To1();
        }
    }

    /// <summary>Puts a car into the pool, once, however many of its colliders report leaving.</summary>
    public void SetNoActive(SceneObject? setcar)
    {
        if (setcar.Alive() is not { } c || nousecar.Contains(c)) return;
        nousecar.Add(c);
        c.SetActive(false);
    }

    /// <summary>Stops the spawn point of that number from making cars.</summary>
    public void CreatPoliceCar(int id)
    {
        if (id >= 0 && id < makeList.Count && makeList[id].Alive() is { } point) point.iscanmake = false;
    }

    /// <summary>A car destroyed by its fade leaves the fleet, so that a new one may take its place.</summary>
    internal void Forget(NpcCarAI gone)
    {
        carList.Remove(gone);
        nousecar.Remove(gone.SceneObject);
    }
}
