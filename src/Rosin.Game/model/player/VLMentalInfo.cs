namespace Rosin;

/// <summary>A player's mood, and the strikeouts that lift a pitcher's.</summary>
public class VLMentalInfo
{
    public int iContinuityStrikeOut;
    public int iAccumStrikeOut;
    public eMentalState eMentalStatel = eMentalState.Normal;

    public void ResetMentalCount()
    {
        iContinuityStrikeOut = 0;
        iAccumStrikeOut = 0;
        eMentalStatel = eMentalState.Normal;
    }
}
