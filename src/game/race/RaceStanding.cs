using System.Globalization;
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The race as the player sees it on the flying screen: place among the rivals (1ST, 2ND, ...) and the
/// gap in seconds to the next rival behind when leading or to the leader when not. Progress is the distance flown along the course: the gates passed and how near the
/// next one is, for the player by the gate on show and for each rival by the gates it has come close to.
/// </summary>
public sealed class RaceStanding : Script
{
    /// <summary>How near a rival comes to a gate's centre to count it passed; its line runs a little to one side.</summary>
    public const float RivalPassRadius = 60f;

    private const string CourseName = "Course";

    /// <summary>The level's site, whose course holds the rings in order and then the finish gate.</summary>
    public required SceneObject Site { get; init; }

    public Vector3 Start { get; init; }
    public required Label PositionText { get; init; }
    public required Label GapText { get; init; }

    private readonly List<SceneObject> gates = new();
    private float[] along = [];
    private TrafficController[] rivals = [];
    private int[] rivalNext = [];
    private Transform? player;
    private int shownPosition;
    private int shownTenths = int.MinValue;

    /// <summary>1 when no rival is ahead.</summary>
    public int Position { get; private set; } = 1;

    public int RingsPassed { get; private set; }

    /// <summary>Rings and the finish gate.</summary>
    public int RingCount => gates.Count;

    /// <summary>Seconds ahead of the next rival (positive) or behind the leader (negative).</summary>
    public float Gap { get; private set; }

    /// <summary>The place in the HUD's capitals: "1ST", "2ND"...</summary>
    public static string Ordinal(int place) => StarRules.Ordinal(place).ToUpperInvariant();

    protected override void OnFrame()
    {
        if (gates.Count == 0 && !FindCourse())
        {
            return;
        }
        if (player is null || !player.SceneObject.IsShownInHierarchy)
        {
            player = Runtime.FindOfType<AeroplaneController>()?.Transform;
            rivals = Runtime.FindOfType<RaceRun>()?.Traffic ?? [];
            rivalNext = new int[rivals.Length];
            if (player is null)
            {
                return;
            }
        }
        RingsPassed = PlayerGatesPassed();
        var mine = Progress(RingsPassed, player.Position);
        var ahead = 0;
        var leader = float.MinValue;
        var behind = float.MinValue;
        TrafficController? leading = null;
        TrafficController? chasing = null;
        for (var i = 0; i < rivals.Length; i++)
        {
            var at = rivals[i].Transform.Position;
            while (rivalNext[i] < gates.Count && Vector3.Distance(at, gates[rivalNext[i]].Transform.Position) <= RivalPassRadius)
            {
                rivalNext[i]++;
            }
            var theirs = Progress(rivalNext[i], at);
            if (theirs > mine)
            {
                ahead++;
                if (theirs > leader)
                {
                    leader = theirs;
                    leading = rivals[i];
                }
            }
            else if (theirs > behind)
            {
                behind = theirs;
                chasing = rivals[i];
            }
        }
        Position = ahead + 1;
        Gap = leading is not null ? -(leader - mine) / Pace(leading) : chasing is not null ? (mine - behind) / Pace(chasing) : 0f;
        Show();
    }

    /// <summary>The labels are written only when what they say changes, so a steady race costs no new texts.</summary>
    private void Show()
    {
        var tenths = (int)MathF.Round(Gap * 10f);
        if (Position == shownPosition && tenths == shownTenths)
        {
            return;
        }
        (shownPosition, shownTenths) = (Position, tenths);
        PositionText.Text = Ordinal(Position) + "/" + (rivals.Length + 1).ToString(CultureInfo.InvariantCulture);
        var sign = tenths > 0 ? "+" : tenths < 0 ? "-" : "";
        GapText.Text = sign + (Math.Abs(tenths) / 10f).ToString("0.0", CultureInfo.InvariantCulture) + "s";
    }

    private bool FindCourse()
    {
        if (Site.Transform.Find(CourseName) is not { } course)
        {
            return false;
        }
        for (var i = 0; i < course.ChildCount; i++)
        {
            var child = course.GetChild(i).SceneObject;
            if (child.Tag is CourseTags.Checkpoint or CourseTags.Finish)
            {
                gates.Add(child);
            }
        }
        along = new float[gates.Count];
        var from = Start;
        var total = 0f;
        for (var i = 0; i < gates.Count; i++)
        {
            total += Vector3.Distance(from, gates[i].Transform.Position);
            along[i] = total;
            from = gates[i].Transform.Position;
        }
        return gates.Count > 0;
    }

    /// <summary>The gate on show is the next one to fly; once none is, all are behind.</summary>
    private int PlayerGatesPassed()
    {
        for (var i = 0; i < gates.Count; i++)
        {
            if (gates[i].IsShown)
            {
                return i;
            }
        }
        return RingsPassed > 0 ? gates.Count : 0;
    }

    /// <summary>Distance along the course: to the next gate's place less how far it still is, never back past the last gate.</summary>
    private float Progress(int next, Vector3 at)
    {
        if (next >= gates.Count)
        {
            return along[^1] + 1f;
        }
        var previous = next > 0 ? along[next - 1] : 0f;
        return MathF.Max(previous, along[next] - Vector3.Distance(at, gates[next].Transform.Position));
    }

    private static float Pace(TrafficController rival) => MathF.Max(rival.CruiseSpeed, 1f);
}
