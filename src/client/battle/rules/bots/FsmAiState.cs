namespace Zarn.Client.Battle.Rules.Bots;

/// <summary>Runs one bot on the master's client: its brain while it lives, and its respawn when it does not.</summary>
public class FsmAiState : Component
{
    public PlayerCommon player = null!;
    public NavAgent navMeshAgent = null!;

    private float deadFor;

    public T_AI_CHARACTER AICharacterData { get; set; } = null!;

    /// <summary>Null while this client does not run the bot.</summary>
    public BotBrain? Brain { get; private set; }

    public virtual void StartAI()
    {
        deadFor = 0;
        navMeshAgent.Enabled = true;
        Brain ??= new BotBrain(new BotBody(player), navMeshAgent, AICharacterData);
    }

    public void StopAI()
    {
        Brain?.Rest();
        Brain = null;
    }

    /// <summary>Brings the bot back at its own point, open to fire at once.</summary>
    public void RespawnDefault()
    {
        Respawn();
        player.SetInvincible(false);
    }

    protected override void OnUpdate()
    {
        if (Brain is null)
            return;

        var game = U_Game.instance;
        if (game.CurBattleProcess == BattleProcess.End || AIStateManager.instance.adminState != AdminState.MASTER)
        {
            StopAI();
            return;
        }

        Brain.Update();
        deadFor = player.info.Dead ? deadFor + Clock.Delta : 0;
        if (deadFor >= game.GetBattleMode?.RespawnTime())
            Respawn();
    }

    private void Respawn() => player.ApplyRespawn((byte)player.RoomSlot, 1, 0);
}

public sealed class AIHuman : FsmAiState;

// These two carry only a knife, with which the brain runs straight in.
public sealed class AIZombie : FsmAiState;

public sealed class AIChicken : FsmAiState;

/// <summary>A dummy of the tutorial. It stands still, never fires and stays down until a lesson raises it.</summary>
public sealed class AIControlTutorial : FsmAiState
{
    public override void StartAI() { }
}
