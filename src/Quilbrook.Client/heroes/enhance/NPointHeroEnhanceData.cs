namespace Quilbrook.Heroes;

/// <summary>An enhancement as points: a hero's grade, its enhance level and its points.</summary>
public record NPointHeroEnhanceData(int m_Grade, int m_Enhance, int m_Point);
