using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Enemies;

/// <summary>
/// The spawner: a level for each kind of <see cref="EnemyTemplates.Table"/>, each bringing its kind's
/// template through the doors. A level starts when the previous one has lasted long enough or when
/// enough of the previous kind have been killed, and the table's columns say how long and how many.
/// Every step is a timed routine of the spawner, so hiding the spawner cancels whatever still waits.
/// </summary>
public sealed class Monster_Appear : Component
{
    public static readonly int Last_enemy_level = EnemyTemplates.Count - 1;

    private const float FirstSpawnWait = 3f;

    /// <summary>A spawner routine that waits <paramref name="waitTime"/> seconds before its step.</summary>
    public delegate IEnumerator<Wait> DemoDelegate(float waitTime);

    public DemoDelegate[] Delegate_Function_Spawn = Array.Empty<DemoDelegate>();
    public DemoDelegate[] Delegate_Function_Time = Array.Empty<DemoDelegate>();
    public SceneObject[] doors = Array.Empty<SceneObject>();
    private readonly int OpenStateHash = AnimHash.State(EffectState.DoorOpen);
    public Template[] enemies = Array.Empty<Template>();
    public bool[] levels = new bool[EnemyTemplates.Count];
    public int[] levels_kill_count = new int[EnemyTemplates.Count];
    public float[] levels_start_time = new float[EnemyTemplates.Count];
    public readonly int[] level_kill_count = Array.ConvertAll(EnemyTemplates.Table, kind => kind.KillsToNext);
    public readonly int[] level_start_time = Array.ConvertAll(EnemyTemplates.Table, kind => kind.NextAfter);

    // The routines the tables hand out, kept once they have run, and the steps they end with, made once.
    private readonly Stack<SpawnerRoutine> routines = new();
    private readonly Action<int> spawn, timeOut;

    public Monster_Appear()
    {
        spawn = Spawn;
        timeOut = TimeOut;
    }

    public override void Awake()
    {
        Delegate_Function_Spawn = new DemoDelegate[]
        {
            Create_Enemy_1, Create_Enemy_2, Create_Enemy_3, Create_Enemy_4,
            Create_Enemy_5, Create_Enemy_6, Create_Enemy_7, Create_Enemy_8,
        };
        Delegate_Function_Time = new DemoDelegate[]
        {
            Time_Out_1, Time_Out_2, Time_Out_3, Time_Out_4, Time_Out_5, Time_Out_6, Time_Out_7,
        };
        // A kind added to the table needs its own spawn routine and the time-out of its level here.
        if (Delegate_Function_Spawn.Length != EnemyTemplates.Count || Delegate_Function_Time.Length != Last_enemy_level)
            throw new InvalidOperationException("The spawner's routines do not match the kinds of the enemy table.");
    }

    public IEnumerator<Wait> Create_Enemy_1(float waitTime) => Spawn(0, waitTime);
    public IEnumerator<Wait> Create_Enemy_2(float waitTime) => Spawn(1, waitTime);
    public IEnumerator<Wait> Create_Enemy_3(float waitTime) => Spawn(2, waitTime);
    public IEnumerator<Wait> Create_Enemy_4(float waitTime) => Spawn(3, waitTime);
    public IEnumerator<Wait> Create_Enemy_5(float waitTime) => Spawn(4, waitTime);
    public IEnumerator<Wait> Create_Enemy_6(float waitTime) => Spawn(5, waitTime);
    public IEnumerator<Wait> Create_Enemy_7(float waitTime) => Spawn(6, waitTime);
    public IEnumerator<Wait> Create_Enemy_8(float waitTime) => Spawn(7, waitTime);

    public IEnumerator<Wait> Time_Out_1(float waitTime) => TimeOut(1, waitTime);
    public IEnumerator<Wait> Time_Out_2(float waitTime) => TimeOut(2, waitTime);
    public IEnumerator<Wait> Time_Out_3(float waitTime) => TimeOut(3, waitTime);
    public IEnumerator<Wait> Time_Out_4(float waitTime) => TimeOut(4, waitTime);
    public IEnumerator<Wait> Time_Out_5(float waitTime) => TimeOut(5, waitTime);
    public IEnumerator<Wait> Time_Out_6(float waitTime) => TimeOut(6, waitTime);
    public IEnumerator<Wait> Time_Out_7(float waitTime) => TimeOut(7, waitTime);

    /// <summary>The start of a normal or hard run: level 0 opens; a start while a run is going is ignored.</summary>
    public void Run_Start()
    {
        if (levels[0]) return;
        Owner.SetActive(true);
        levels[0] = true;
        StartRoutine(Delegate_Function_Spawn[0](FirstSpawnWait));
        StartRoutine(Delegate_Function_Time[0](level_start_time[0]));
    }

    /// <summary>The end of a run: every level closed, the counts cleared, every waiting routine cancelled.</summary>
    public void Run_Reset()
    {
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = false;
            levels_kill_count[i] = 0;
            levels_start_time[i] = 0;
        }
        Owner.SetActive(false);
    }

    /// <summary>Counts the death of an enemy of template <paramref name="enemy_Number"/>; enough of them open the next level.</summary>
    public void Level_Kill(int enemy_Number)
    {
        if (enemy_Number < 0 || enemy_Number >= levels_kill_count.Length) return;
        levels_kill_count[enemy_Number] += 1;
        if (enemy_Number != Last_enemy_level && !levels[enemy_Number + 1]
            && levels_kill_count[enemy_Number] >= level_kill_count[enemy_Number])
            StartLevel(enemy_Number + 1);
    }

    private IEnumerator<Wait> Spawn(int k, float waitTime) => SpawnerRoutine.Take(routines, spawn, k, waitTime);

    private IEnumerator<Wait> TimeOut(int k, float waitTime) => SpawnerRoutine.Take(routines, timeOut, k, waitTime);

    private void Spawn(int k)
    {
        var main = Main.In(Scene);
        if (!levels[k] || !main.IsPlayOn) return;

        if (Scene.Random.Range(0, 2) == 1)
        {
            doors[1].GetComponent<Animator>()?.Play(OpenStateHash);
            Scene.Instantiate(enemies[k], new Vector3(ArenaGeometry.DoorX, Main.Base_Height, 0), Vector3.Zero);
        }
        else
        {
            doors[0].GetComponent<Animator>()?.Play(OpenStateHash);
            var enemy = Scene.Instantiate(enemies[k], new Vector3(-ArenaGeometry.DoorX, Main.Base_Height, 0), Vector3.Zero);
            enemy.Transform.Rotation = new Vector3(0, 180, 0);
        }

        var kind = EnemyTemplates.Table[k];
        bool retired = kind.RetiredBy is int successor && levels[successor];
        if (!retired) StartRoutine(Delegate_Function_Spawn[k](Scene.Random.Range(kind.SpawnWait, kind.SpawnWait + 2)));
    }

    private void TimeOut(int k)
    {
        var main = Main.In(Scene);
        if (levels[k] || !main.IsPlayOn) return;
        StartLevel(k);
    }

    private void StartLevel(int k)
    {
        levels[k] = true;
        levels_start_time[k] = Main.In(Scene).play_time;
        StartRoutine(Delegate_Function_Spawn[k](FirstSpawnWait));
        if (k <= Last_enemy_level - 1) StartRoutine(Delegate_Function_Time[k](level_start_time[k]));
    }
}
