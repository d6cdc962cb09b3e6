using System.Runtime.InteropServices;

namespace Tillbrook.Engine;

/// <summary>Finds what each sensor touches and tells both sides. With no sensor about, it costs nothing.</summary>
internal sealed class ContactWorld
{
    private readonly Roster<Sensor> sensors = new();
    private readonly Dictionary<Collider, Sensor> sensorOf = [];
    private readonly List<(float Distance, Collider Collider)> touched = [];

    public Roster<Collider> Colliders { get; } = new();
    public bool Simulates { get; set; } = true;

    /// <summary>A sensor is not where contacts were last looked for, and might be gone by the next fixed step.</summary>
    public bool SensorMoved
    {
        get
        {
            foreach (var sensor in sensors)
            {
                if (sensor.Passed.Count > 0 || sensor.LastAt != sensor.Collider.Points[0])
                    return true;
            }
            return false;
        }
    }

    /// <summary>Notes where a round sensor is before it moves on, so that the next report follows its path.</summary>
    public void Pass(Collider collider)
    {
        if (!Simulates || !sensorOf.TryGetValue(collider, out var sensor) || collider.Points.Length != 1)
            return;
        var at = collider.Points[0];
        if (at != (sensor.Passed.Count > 0 ? sensor.Passed[^1] : sensor.LastAt))
            sensor.Passed.Add(at);
    }

    public void Update(Collider collider)
    {
        if (collider.IsRunning)
            Colliders.Add(collider);
        else
            Colliders.Remove(collider);

        bool senses = collider.IsRunning && collider.IsSensor;
        if (senses && !sensorOf.ContainsKey(collider))
            sensors.Add(sensorOf[collider] = new Sensor(collider));
        else if (!senses && sensorOf.Remove(collider, out var sensor))
            sensors.Remove(sensor);
    }

    public void Report()
    {
        foreach (var sensor in sensors)
        {
            FindTouched(sensor);
            foreach (var left in sensor.Touching)
            {
                if (!WasTouched(left))
                    TellBoth(sensor.Collider, left, static it => it.Handler.OnContactEnd(it.Other));
            }
            sensor.Touching.Clear();
            foreach (var (_, other) in touched)
            {
                // An earlier contact of this step may have switched either side off.
                if (!sensor.Collider.IsRunning || !other.IsRunning)
                    continue;
                sensor.Touching.Add(other);
                TellBoth(sensor.Collider, other, static it => it.Handler.OnContact(it.Other));
            }
        }
    }

    private static void TellBoth(
        Collider sensor,
        Collider other,
        Action<(IContactHandler Handler, Collider Other)> tell
    )
    {
        Tell(sensor, other);
        Tell(other, sensor);

        void Tell(Collider listener, Collider about)
        {
            var components = listener.Node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IContactHandler handler and Component { IsRunning: true })
                    Log.Guard((handler, about), tell);
            }
        }
    }

    /// <summary>Lists the contacts in the order the sensor reached them.</summary>
    private void FindTouched(Sensor sensor)
    {
        var collider = sensor.Collider;
        var path = CollectionsMarshal.AsSpan(sensor.TakePath());
        touched.Clear();
        // A round sensor finds all along the way it went since the last step; any other only what it overlaps.
        if (collider.Points.Length != 1 || path.Length == 1)
        {
            FindAlong(collider, collider.Points, 0);
        }
        else
        {
            float travelled = 0;
            for (int leg = 0; leg + 1 < path.Length; leg++)
            {
                FindAlong(collider, path.Slice(leg, 2), travelled);
                travelled += Vector2.Distance(path[leg], path[leg + 1]);
            }
        }
        touched.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Adds what an outline of the sensor touches and it has not met earlier on its way.</summary>
    /// <param name="travelled">How far the sensor had gone when it set out on this outline.</param>
    private void FindAlong(Collider sensor, ReadOnlySpan<Vector2> outline, float travelled)
    {
        var reach = new Rect(outline[0], outline[0]);
        foreach (var point in outline)
            reach = reach.Union(new Rect(point, point));
        reach = reach.Grow(sensor.Radius);
        foreach (var other in Colliders)
        {
            if (
                other.Bounds.Overlaps(reach)
                && other.Node != sensor.Node
                && !WasTouched(other)
                && other.Touches(outline, sensor.Radius)
            )
                touched.Add((travelled + Vector2.Distance(outline[0], other.Bounds.Centre), other));
        }
    }

    private bool WasTouched(Collider collider)
    {
        foreach (var (_, other) in touched)
        {
            if (other == collider)
                return true;
        }
        return false;
    }

    private sealed class Sensor(Collider collider)
    {
        public Collider Collider { get; } = collider;
        public List<Collider> Touching { get; } = [];

        /// <summary>Where contacts were last looked for; null before the first time.</summary>
        public Vector2? LastAt { get; set; }

        /// <summary>The places it was moved on from since then, oldest first.</summary>
        public List<Vector2> Passed { get; } = [];

        private readonly List<Vector2> path = [];

        /// <summary>The way from where contacts were last looked for to where it is now; it starts there anew.</summary>
        public List<Vector2> TakePath()
        {
            var now = Collider.Points[0];
            path.Clear();
            if (LastAt is { } last)
                path.Add(last);
            path.AddRange(Passed);
            path.Add(now);
            Passed.Clear();
            LastAt = now;
            return path;
        }
    }
}
