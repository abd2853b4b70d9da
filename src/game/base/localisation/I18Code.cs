/*
 * Gives a compiler-checked name to the texts that code asks for by a fixed key. A value goes to
 * I.T, which finds its text in I18n.FieldsByCode; MissionLocalizationHelper keeps values in its
 * tables and passes them on the same way. Labels and content name their keys as strings and look
 * in I18n.Fields instead, so renaming a value also means changing the language files and any such
 * strings, which the compiler does not check. The numbers follow from position, starting at 0: a
 * value inserted in the middle renumbers all that come after it, while the names stay put.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>The fixed text keys. The key in a language file is the name of the value.</summary>
public enum I18Code
{
    /// <summary>
    /// INT_Brief_01 has the number 0, which is also default(I18Code), so a field of this type that
    /// was not set asks for this text and does not count as empty.
    /// </summary>
    INT_Brief_01, INT_Brief_02, INT_Brief_03, INT_Brief_04, INT_H1S01, INT_H2S01, INT_H1S02, INT_H2S02, INT_H1S03, INT_H2S03,
    /// <summary>
    /// The H1 and H2 keys alternate from S01 to S05, but S06 has H1 alone, so a loop that builds
    /// both names for each number must stop the H2 half at 5.
    /// </summary>
    INT_H1S04, INT_H2S04, INT_H1S05, INT_H2S05, INT_H1S06, INT_Brief_05,

    HQ_Research, HQ_Mission, HQ_Team, HQ_Shop,

    /// <summary>
    /// Upper and lower case are mixed in this group, as in WRD_Damage and WRD_upgrade.
    /// LanguageFile.Parse compares keys by their exact characters, so a line for WRD_Upgrade would
    /// fill another key and leave WRD_upgrade without a text.
    /// </summary>
    WRD_Hitpoints, WRD_Mission, WRD_Defense, WRD_Speed, WRD_Lives, WRD_lvl, WRD_Fireresist, WRD_AtLevel, WRD_Damage,
    WRD_Firerate, WRD_BulletSpeed, WRD_Power, WRD_AmmoType, WRD_Range, WRD_Spread, WRD_BullPerSht, WRD_MagazineSize,
    WRD_ShtPerMgz, WRD_Reload, WRD_ExplosionRange, WRD_Special, WRD_EffCurve, WRD_upgrade, WRD_upgrfor, WRD_afterupgr,
    WRD_Occurence, WRD_unknown, WRD_known, WRD_rsrch, WRD_rsrchNeeded, WRD_rsrchng, WRD_mdfbl, WRD_rschrbl, WRD_undisc,
    WRD_undEnt, WRD_coins, WRD_ftlhit, WRD_ftlhitUp, WRD_rsrchCntdwn, WRD_rsrchStart, WRD_rsrchPossible, WRD_rsrchEnt,
    WRD_rsrchUnvlblTitle, WRD_rsrchAnother, WRD_rsrchGoTo, WRD_rsrchPrgrsTitle, WRD_rsrchPrgrsMain, WRD_rsrchTimeLeft,
    WRD_rsrchByADs, WRD_rsrchDoneTitle, WRD_rsrchAvlbl, WRD_rsrchApply, WRD_sellTrophiesTitle, WRD_sellTrophiesMain, WRD_hour,
    WRD_hours, WRD_trophies, WRD_continue, WRD_retreat, WRD_victory, WRD_defeat, WRD_AccDefeat, WRD_yes, WRD_no, WRD_byAds,
    WRD_reviveHero, WRD_cngrtl, WRD_unlock, WRD_newHR, WRD_newLoc, WRD_levelUp, WRD_newHero, WRD_newOp, WRD_newWpn,
    WRD_wpnUpgr, WRD_England, WRD_Czech, WRD_Buff, WRD_For, WRD_Done, WRD_Ready, WRD_Take, WRD_probblt, WRD_Feedback,
    WRD_EnemyTrtr, WRD_Conqrd, WRD_Doors,

    /// <summary>
    /// The twelve OPT_language_ keys end in a lower-case code, while SystemLanguages.ToCode returns
    /// upper case. A name built from such a code has to be lowered first: "CS" belongs to
    /// OPT_language_cs.
    /// </summary>
    OPT_optmenuTitle, OPT_sound, OPT_music, OPT_notify, OPT_playerProfile, OPT_myGame, OPT_checkGames, OPT_privacyPolicy,
    OPT_CloudSave, OPT_CloudLoad, OPT_dlgInMenu, OPT_dlgInGame, OPT_helpLines, OPT_language, OPT_language_en, OPT_language_cs,
    OPT_language_zh, OPT_language_ru, OPT_language_fr, OPT_language_tr, OPT_language_es, OPT_language_pt, OPT_language_it,
    OPT_language_pl, OPT_language_de, OPT_language_ko,

    CLD_cloudLoadText, CLD_cloudSaveText, CLD_cloudSaving, CLD_loaded, CLD_loadFailed, CLD_saveSuccs, CLD_saveFailed,

    SHP_Title, SHP_NewOffer, SHP_Free, SHP_Stockgems, SHP_Coins, SHP_Offer, SHP_TakeItDaily, SHP_ForAds, SHP_Popular,
    SHP_BestValue, SHP_StockgemValue, SHP_RaiseStockgems, SHP_SellStockgems, SHP_ConfirmDeal, SHP_notYet, SHP_UnlockHero,
    SHP_Adrenaline, SHP_HanaScallyPack, SHP_RonJamboPack, SHP_DettonPack, SHP_AilenReplayPack, SHP_RobotaPack, SHP_TangPack,
    SHP_buyStockgems, SHP_CoinsAdded, SHP_SGemsAdded, SHP_PurchaseFailed, SHP_BckTommorrow, SHP_StarterPack, SHP_begging,
    SHP_dailyOff,

    FRM_confirm, FRM_reject, FRM_cancel, FRM_cnfrmtitle, FRM_RecycleBox, FRM_RecycleAds, FRM_NotNow, FRM_LastChnc,
    FRM_LastChncTxt, FRM_LastChByAd, FRM_NoAd, FRM_LastChForCns, FRM_NoCoins, FRM_LastChForGem, FRM_NoGems, FRM_RestartMsn,
    FRM_ReturnHQ, FRM_MisStats, FRM_MngBuffs, FRM_BuyOne, FRM_Assign, FRM_noEntInfo, FRM_unlckBuffSltTitle, FRM_unlckBuffSlt,
    /// <summary>
    /// A key with Title has a partner of the same stem without it, such as FRM_HPincreaseTitle and
    /// FRM_HPincrease. Add or rename the two together.
    /// </summary>
    FRM_HPincreaseTitle, FRM_HPincrease, FRM_SpdIncreaseTitle, FRM_SpdIncrease, FRM_ASkillUpgrd, FRM_PSkillUpgrd, FRM_cnt2buff,
    FRM_noBuff, FRM_rcvData, FRM_evltnMsns, FRM_CnfrmReject, FRM_skipRwrd, FRM_RateTitle, FRM_RatePlease, FRM_RateYes,
    FRM_RateNo, FRM_RsrchHint, FRM_MsnsHint, FRM_TeamHint, FRM_ShopHint, FRM_SkipIntro, FRM_sendFeedback, FRM_cnfrmPrchs,

    /// <summary>
    /// The prefix is what makes BUFF_1LifeUpInfo possible, as a C# name cannot begin with a digit.
    /// </summary>
    BUFF_ShieldInfo, BUFF_CoinDInfo, BUFF_1LifeUpInfo, BUFF_DmgDblrInfo, BUFF_SelfHealInfo, BUFF_AssignCnfrm, BUFF_BuyCnfrm,
    BUFF_FireResist,

    DRP_drpPrb, DRP_FrstAKit, DRP_Coins, DRP_Shield, DRP_ExtraLife,

    /// <summary>
    /// Heroes 01 to 06 each have a _name and an _info key with a two-digit number. The unknown hero
    /// has only a name.
    /// </summary>
    HEROunknwn_name, HERO_confirm, HEROlvl, HERO01_name, HERO01_info, HERO02_name, HERO02_info, HERO03_name, HERO03_info,
    HERO04_name, HERO04_info, HERO05_name, HERO05_info, HERO06_name, HERO06_info,

    /// <summary>
    /// The numbers 03 and 04 are not used, so there are twelve names up to GUN14. A key built from
    /// a running number, such as GUN03_name, would match no value.
    /// </summary>
    GUN01_name, GUN02_name, GUN05_name, GUN06_name, GUN07_name, GUN08_name, GUN09_name, GUN10_name, GUN11_name, GUN12_name,
    GUN13_name, GUN14_name,

    /// <summary>
    /// Two general keys come first, then three for each of six skills: the stem with Ttl, the stem
    /// alone and the stem with UpgrInfo. ASKL_PsSkl belongs to this prefix although the next group
    /// has its own.
    /// </summary>
    ASKL_AcSkl, ASKL_PsSkl, ASKL_ButcherTtl, ASKL_Butcher, ASKL_ButcherUpgrInfo, ASKL_HealingTtl, ASKL_Healing,
    ASKL_HealingUpgrInfo, ASKL_LandmineTtl, ASKL_Landmine, ASKL_LandmineUpgrInfo, ASKL_FlamethrowerTtl, ASKL_Flamethrower,
    ASKL_FlamethrowerUpgrInfo, ASKL_DischargeTtl, ASKL_Discharge, ASKL_DischargeUpgrInfo, ASKL_DecoyTtl, ASKL_Decoy,
    ASKL_DecoyUpgrInfo,

    /// <summary>
    /// Six skills follow the same three-key pattern as the ASKL_ group, but without general keys in
    /// front.
    /// </summary>
    PSKL_SpeedreloadTtl, PSKL_Speedreload, PSKL_SpeedreloadUpgrInfo, PSKL_SelfhealTtl, PSKL_Selfheal, PSKL_SelfhealUpgrInfo,
    PSKL_ExploresistTtl, PSKL_Exploresist, PSKL_ExploresistUpgrInfo, PSKL_SpeedupTtl, PSKL_Speedup, PSKL_SpeedupUpgrInfo,
    PSKL_NonflammableTtl, PSKL_Nonflammable, PSKL_NonflammableUpgrInfo, PSKL_RageTtl, PSKL_Rage, PSKL_RageUpgrInfo,

    FST_DmgGiven, FST_EnmKills, FST_SklUsd, FST_HeroScore, FST_HeroScoreTtl, FST_Record, FST_KillCntr, FST_AreaCnqrd,
    FST_CnsColl, FST_DmgRcvd, FST_GrnHerScr, FST_BluHerScr, FST_MisSco, FST_TotSco, FST_MisTme,

    MSNS_operation, MSNS_location, MSNS_unlockNow, MSNS_unlockAuto, MSNS_wpnAutoUnlck,

    /// <summary>
    /// The first three match the values of MissionDuration in name and order. MAP_BossFight has no
    /// counterpart there, so it cannot be reached from a duration.
    /// </summary>
    MAP_DurShort, MAP_DurMedium, MAP_DurLong, MAP_BossFight,

    /// <summary>
    /// MissionLocalizationHelper pairs each operation with its place. The suffix is loc after an
    /// operation number but Loc after a portal number, and that difference is part of the key.
    /// </summary>
    MSNS_op001, MSNS_op001loc, MSNS_op002, MSNS_op002loc, MSNS_op003, MSNS_op003loc, MSNS_op004, MSNS_op004loc, MSNS_op005,
    MSNS_op005loc, MSNS_op006, MSNS_op006loc, MSNS_Portal1, MSNS_Portal1Loc, MSNS_Portal2, MSNS_Portal2Loc, MSNS_Portal3,
    MSNS_Portal3Loc,

    /// <summary>
    /// Enemies have a _name and an _info key. FoFo and HaWa have five such pairs, with an L2 only
    /// for 02; TofK, CoSt, UrMa and Ar51 have seven, with L1 and L2 for 01 to 03 and one Boss.
    /// </summary>
    ENM_unknown, ENM_unknown_info, ENM_unknown_resinfo, ENM_form_notrphs, ENM_FoFo01L1_name, ENM_FoFo01L1_info,
    ENM_FoFo02L1_name, ENM_FoFo02L1_info, ENM_FoFo02L2_name, ENM_FoFo02L2_info, ENM_FoFo03L1_name, ENM_FoFo03L1_info,
    ENM_FoFo01Boss_name, ENM_FoFo01Boss_info, ENM_HaWa01L1_name, ENM_HaWa01L1_info, ENM_HaWa02L1_name, ENM_HaWa02L1_info,
    ENM_HaWa02L2_name, ENM_HaWa02L2_info, ENM_HaWa03L1_name, ENM_HaWa03L1_info, ENM_HaWa01Boss_name, ENM_HaWa01Boss_info,
    ENM_TofK01L1_name, ENM_TofK01L1_info, ENM_TofK01L2_name, ENM_TofK01L2_info, ENM_TofK02L1_name, ENM_TofK02L1_info,
    ENM_TofK02L2_name, ENM_TofK02L2_info, ENM_TofK03L1_name, ENM_TofK03L1_info, ENM_TofK03L2_name, ENM_TofK03L2_info,
    ENM_TofK01Boss_name, ENM_TofK01Boss_info, ENM_CoSt01L1_name, ENM_CoSt01L1_info, ENM_CoSt01L2_name, ENM_CoSt01L2_info,
    ENM_CoSt02L1_name, ENM_CoSt02L1_info, ENM_CoSt02L2_name, ENM_CoSt02L2_info, ENM_CoSt03L1_name, ENM_CoSt03L1_info,
    ENM_CoSt03L2_name, ENM_CoSt03L2_info, ENM_CoSt01Boss_name, ENM_CoSt01Boss_info, ENM_UrMa01L1_name, ENM_UrMa01L1_info,
    ENM_UrMa01L2_name, ENM_UrMa01L2_info, ENM_UrMa02L1_name, ENM_UrMa02L1_info, ENM_UrMa02L2_name, ENM_UrMa02L2_info,
    ENM_UrMa03L1_name, ENM_UrMa03L1_info, ENM_UrMa03L2_name, ENM_UrMa03L2_info, ENM_UrMa01Boss_name, ENM_UrMa01Boss_info,
    /// <summary>
    /// The digits of the stem and of the number run together here: Ar5102L1 is Ar51, then 02, then
    /// L1.
    /// </summary>
    ENM_Ar5101L1_name, ENM_Ar5101L1_info, ENM_Ar5101L2_name, ENM_Ar5101L2_info, ENM_Ar5102L1_name, ENM_Ar5102L1_info,
    ENM_Ar5102L2_name, ENM_Ar5102L2_info, ENM_Ar5103L1_name, ENM_Ar5103L1_info, ENM_Ar5103L2_name, ENM_Ar5103L2_info,
    ENM_Ar5101Boss_name, ENM_Ar5101Boss_info, ENM_spec_undead,

    SPC_fireproof, SPC_flying,

    /// <summary>
    /// The tiers count from 1 to 5, so an index that starts at 0 needs 1 added.
    /// </summary>
    ENM_dngrTier1, ENM_dngrTier2, ENM_dngrTier3, ENM_dngrTier4, ENM_dngrTier5,

    /// <summary>
    /// The order differs from MissionPrimaryGoal: SaveHostages is 3 there, but MQT_SaveHstgs is
    /// third here, at offset 2. Goals therefore go through the table in MissionLocalizationHelper
    /// and not through arithmetic. That table has no entry for MQT_Heroes.
    /// </summary>
    MQT_KillAll, MQT_DiscoverAll, MQT_SaveHstgs, MQT_DestroyTOAs, MQT_KillBoss, MQT_KillMainBoss, MQT_Heroes,

    MapText_Nosignal,

    /// <summary>
    /// These numbers have no leading zero, unlike those of INT_Brief_01, and the two runs differ in
    /// length: nine for STRT and six for END.
    /// </summary>
    MNU_STRT_1, MNU_STRT_2, MNU_STRT_3, MNU_STRT_4, MNU_STRT_5, MNU_STRT_6, MNU_STRT_7, MNU_STRT_8, MNU_STRT_9, MNU_WLCM1,
    MNU_SoonWLCM, MNU_LateWLCM, MNU_END_1, MNU_END_2, MNU_END_3, MNU_END_4, MNU_END_5, MNU_END_6,

    /// <summary>
    /// The variants are not equal in number: Prtl70 has four, while Prtl500, Prtl1000 and Prtl1500
    /// have three each. A random pick needs the count of its own set.
    /// </summary>
    MNUPRB_unBox, MNUPRB_unHero, MNUPRB_unLoc, MNUPRB_Prtl70_1, MNUPRB_Prtl70_2, MNUPRB_Prtl70_3, MNUPRB_Prtl70_4,
    MNUPRB_Prtl500_1, MNUPRB_Prtl500_2, MNUPRB_Prtl500_3, MNUPRB_Prtl1000_1, MNUPRB_Prtl1000_2, MNUPRB_Prtl1000_3,
    MNUPRB_Prtl1500_1, MNUPRB_Prtl1500_2, MNUPRB_Prtl1500_3,

    /// <summary>
    /// Five of the six operation stems appear here; there is no MNU_FoFo. Among the MSV keys,
    /// MBoss1 and MBoss2 have three variants and MBoss3 has one, whereas the MSD keys for them have
    /// no variant number.
    /// </summary>
    MNU_HaWa, MNU_TofK, MNU_CoSt, MNU_UrMa, MNU_Ar51, MNU_Detton, MNU_Replay, MNU_Robota, MNU_Tang, MNU_HrRcm01, MNU_HrRcm02,
    MNU_HrRcm03, MNU_LocRcm01, MNU_LocRcm02, MNU_LocRcm03, MNU_MSV_MIAs, MNU_MSV_TOAs, MNU_MSV_Conq, MNU_MSV_KillAll,
    MNU_MSV_Boss, MNU_MSV_MBoss1_1, MNU_MSV_MBoss1_2, MNU_MSV_MBoss1_3, MNU_MSV_MBoss2_1, MNU_MSV_MBoss2_2, MNU_MSV_MBoss2_3,
    MNU_MSV_MBoss3_1, MNU_MSD_MIAs, MNU_MSD_TOAs, MNU_MSD_Conq, MNU_MSD_KillAll, MNU_MSD_Boss, MNU_MSD_MBoss1, MNU_MSD_MBoss2,
    MNU_MSD_MBoss3, MNU_ResPos, MNU_ResApl, MNU_ResSpd, MNU_TrphSell, MNU_LvlPts, MNU_LvlHero, MNU_MsReslt1, MNU_MsReslt2,
    MNU_LowCoins, MNU_LowGems, MNU_OverBuff,

    /// <summary>
    /// The MISH1_ and MISH2_ groups hold the same 78 suffixes in the same order. Add a key to both
    /// at the same place to keep them parallel.
    /// </summary>
    MISH1_StrtMIAs, MISH1_StrtTOAs, MISH1_StrtConq, MISH1_StrtKillAll, MISH1_StrtBoss, MISH1_StrtMBossSt1, MISH1_StrtMBossSt2,
    MISH1_StrtMBossSt3, MISH1_VctrMIAs, MISH1_VctrTOAs, MISH1_VctrConq, MISH1_VctrKillAll, MISH1_StrtFoFo, MISH1_StrtHaWa,
    MISH1_StrtTofK, MISH1_StrtCoSt, MISH1_StrtUrMa, MISH1_StrtAr51, MISH1_KillCount1, MISH1_KillCount2, MISH1_TNTPlace1,
    MISH1_TNTPlace2, MISH1_CrytlDstr1, MISH1_CrytlDstr2, MISH1_TOAFight1, MISH1_TOAFight2, MISH1_MIADiscvrd, MISH1_MIAFlwng,
    MISH1_ScsDrOpn1, MISH1_ScsDrOpn2, MISH1_ScsRmgEn1, MISH1_ScsRmgEn2, MISH1_ClsdDoor, MISH1_FoFoBrWir, MISH1_FoFoMine,
    /// <summary>
    /// The spelling shifts between FoFo and FoFO, and later between CoSt and Cost. Copy such names
    /// as they stand, since a name put together from the usual stem would not match.
    /// </summary>
    MISH1_FoFOBarell, MISH1_FoFOBush, MISH1_HaWaMenhir, MISH1_HaWaSpikes, MISH1_HaWaBush, MISH1_HaWaBTrap, MISH1_TofKSrkphg,
    MISH1_TofKKngSrhg, MISH1_TofKSand, MISH1_TofKPrtlClsd, MISH1_TofKPrtlOpnd, MISH1_TofKStrClsd, MISH1_TofKStrOpnd,
    MISH1_TofKDdlPllr, MISH1_CoStIce, MISH1_CoStSnwmn, MISH1_CostBrl, MISH1_UrMaMnhole, MISH1_UrMaLsrTrp, MISH1_UrMaTrshcan,
    MISH1_UrMaAsphlt, MISH1_Ar51Ccts, MISH1_Ar51Tlprt, MISH1_Ar51Brl, MISH1_Ar51Etrap, MISH1_Reload, MISH1_TooMnEn,
    MISH1_NewEnm, MISH1_NewEnmKll, MISH1_SeeBoss, MISH1_BossKill, MISH1_SeeMBoss, MISH1_MBossKill, MISH1_undr50HP,
    MISH1_undr20HP, MISH1_CnsLow, MISH1_BuffPsbl, MISH1_St1Strt, MISH1_St1End, MISH1_St2Strt, MISH1_St2End, MISH1_St3Strt,
    MISH1_St3End,

    /// <summary>
    /// Each value here lies 78 above its MISH1_ partner, which holds only while both lists stay the
    /// same length and order.
    /// </summary>
    MISH2_StrtMIAs, MISH2_StrtTOAs, MISH2_StrtConq, MISH2_StrtKillAll, MISH2_StrtBoss, MISH2_StrtMBossSt1, MISH2_StrtMBossSt2,
    MISH2_StrtMBossSt3, MISH2_VctrMIAs, MISH2_VctrTOAs, MISH2_VctrConq, MISH2_VctrKillAll, MISH2_StrtFoFo, MISH2_StrtHaWa,
    MISH2_StrtTofK, MISH2_StrtCoSt, MISH2_StrtUrMa, MISH2_StrtAr51, MISH2_KillCount1, MISH2_KillCount2, MISH2_TNTPlace1,
    MISH2_TNTPlace2, MISH2_CrytlDstr1, MISH2_CrytlDstr2, MISH2_TOAFight1, MISH2_TOAFight2, MISH2_MIADiscvrd, MISH2_MIAFlwng,
    MISH2_ScsDrOpn1, MISH2_ScsDrOpn2, MISH2_ScsRmgEn1, MISH2_ScsRmgEn2, MISH2_ClsdDoor, MISH2_FoFoBrWir, MISH2_FoFoMine,
    MISH2_FoFOBarell, MISH2_FoFOBush, MISH2_HaWaMenhir, MISH2_HaWaSpikes, MISH2_HaWaBush, MISH2_HaWaBTrap, MISH2_TofKSrkphg,
    MISH2_TofKKngSrhg, MISH2_TofKSand, MISH2_TofKPrtlClsd, MISH2_TofKPrtlOpnd, MISH2_TofKStrClsd, MISH2_TofKStrOpnd,
    MISH2_TofKDdlPllr, MISH2_CoStIce, MISH2_CoStSnwmn, MISH2_CostBrl, MISH2_UrMaMnhole, MISH2_UrMaLsrTrp, MISH2_UrMaTrshcan,
    MISH2_UrMaAsphlt, MISH2_Ar51Ccts, MISH2_Ar51Tlprt, MISH2_Ar51Brl, MISH2_Ar51Etrap, MISH2_Reload, MISH2_TooMnEn,
    MISH2_NewEnm, MISH2_NewEnmKll, MISH2_SeeBoss, MISH2_BossKill, MISH2_SeeMBoss, MISH2_MBossKill, MISH2_undr50HP,
    MISH2_undr20HP, MISH2_CnsLow, MISH2_BuffPsbl, MISH2_St1Strt, MISH2_St1End, MISH2_St2Strt, MISH2_St2End, MISH2_St3Strt,
    MISH2_St3End,
}
