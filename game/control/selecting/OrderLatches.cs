namespace Kestrune.Game.Control.Selecting;

/// <summary>The armed verb and the "then" switch. Each lasts for one order, or for many once it is latched.</summary>
internal sealed class OrderLatches
{
    private float _lastVerbTap;

    public OrderVerb ArmedVerb { get; private set; }
    public bool VerbLatched { get; private set; }
    public bool ChainNext { get; private set; }
    public bool ChainLatched { get; private set; }

    public void TapVerb(OrderVerb verb, float now)
    {
        if (verb != ArmedVerb) (ArmedVerb, VerbLatched) = (verb, false);
        else if (!VerbLatched && now - _lastVerbTap <= OrderVerbs.LatchSeconds) VerbLatched = true;
        else DisarmVerb();
        _lastVerbTap = now;
    }

    public void DisarmVerb() => (ArmedVerb, VerbLatched) = (OrderVerb.None, false);

    public void VerbUsed() => ArmedVerb = OrderVerbs.AfterUse(ArmedVerb, VerbLatched);

    /// <summary>Steps through off, on and latched.</summary>
    public void TapThen()
    {
        if (ChainLatched) ChainNext = ChainLatched = false;
        else if (ChainNext) ChainLatched = true;
        else ChainNext = true;
    }

    public void OrderGiven() => ChainNext = ChainLatched;

    public void Reset()
    {
        DisarmVerb();
        ChainNext = ChainLatched = false;
    }
}
