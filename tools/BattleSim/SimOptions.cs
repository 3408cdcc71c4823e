using System.Globalization;

namespace BattleSim;

/// <summary>What to simulate: the hero (job, level or a debug preset), the floor, the seed and the limits.</summary>
public sealed class SimOptions
{
    public string Job { get; set; } = "Warrior";

    public int Level { get; set; } = 1;

    /// <summary>A debug_jobs preset (its key, or its full prefix such as "战士20级标准"); empty for a fresh character.</summary>
    public string Preset { get; set; } = string.Empty;

    public string Dungeon { get; set; } = "20";

    public int Floor { get; set; } = 1;

    /// <summary>Seeds the global random generator; null leaves it as the host made it.</summary>
    public int? Seed { get; set; }

    public int MaxSteps { get; set; } = arpg2.SLBattle_MainLoop.MaxStepsOfAll;

    /// <summary>The normal-quality pieces of the hero's level on every part ("level"), or only the starting equipment ("start").</summary>
    public string Gear { get; set; } = "level";

    public bool Bench { get; set; }

    /// <summary>Main-story floors to check per job at their own level ("all": every floor); 0 for no balance run.</summary>
    public int Balance { get; set; }

    /// <summary>Seeds per floor in a balance run.</summary>
    public int Runs { get; set; } = 3;

    public int LogLevel { get; set; } = 1;

    /// <summary>Prints spawns, deaths and the hero's HP as they happen.</summary>
    public bool Timeline { get; set; }

    /// <summary>The job's number: "1".."3", or a job code or display name.</summary>
    public string JobDId => Job switch
    {
        "Warrior" or "战士" or "1" => "1",
        "Hunter" or "猎人" or "2" => "2",
        "Mage" or "法师" or "3" => "3",
        _ => Job,
    };

    private static int AllFloors(ref int i)
    {
        i++;
        return int.MaxValue;
    }

    /// <summary>Parses the command line; a bad argument gives an error text and no options.</summary>
    public static SimOptions? Parse(string[] args, out string error)
    {
        var o = new SimOptions();
        error = string.Empty;
        var gearGiven = false;
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            string Value()
            {
                if (i + 1 >= args.Length)
                {
                    throw new FormatException(name + " needs a value");
                }
                return args[++i];
            }
            int Int() => int.Parse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture);
            try
            {
                switch (name)
                {
                    case "--job":
                        o.Job = Value();
                        break;
                    case "--level":
                        o.Level = Int();
                        break;
                    case "--preset":
                        o.Preset = Value();
                        break;
                    case "--dungeon":
                        o.Dungeon = Value();
                        break;
                    case "--floor":
                        o.Floor = Int();
                        break;
                    case "--seed":
                        o.Seed = Int();
                        break;
                    case "--max-steps":
                        o.MaxSteps = Int();
                        break;
                    case "--gear":
                        o.Gear = Value();
                        gearGiven = true;
                        break;
                    case "--bench":
                        o.Bench = true;
                        break;
                    case "--balance":
                        o.Balance = args.Length > i + 1 && args[i + 1] == "all" ? AllFloors(ref i) : Int();
                        break;
                    case "--runs":
                        o.Runs = Int();
                        break;
                    case "--log":
                        o.LogLevel = Int();
                        break;
                    case "--timeline":
                        o.Timeline = true;
                        break;
                    default:
                        error = "unknown argument: " + name;
                        return null;
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
            catch (OverflowException e)
            {
                error = e.Message;
                return null;
            }
        }
        if (o.JobDId is not ("1" or "2" or "3"))
        {
            error = "unknown job: " + o.Job;
            return null;
        }
        if (o.Balance > 0 && !gearGiven)
        {
            o.Gear = "player";
        }
        if (o.Gear is not ("level" or "start") && !(o.Gear == "player" && o.Balance > 0))
        {
            error = "--gear takes level or start (player with --balance)";
            return null;
        }
        if (o.Level < 1 || o.Floor < 1 || o.MaxSteps < 1 || o.Runs < 1)
        {
            error = "level, floor, steps and runs must be at least 1";
            return null;
        }
        return o;
    }
}
