/// <summary>What a wait queue asks of its sequence manager.</summary>
public interface ISequenceBusy
{
    bool IsBusy();
}
